/*
 * Checks that TextRun keeps its string, its characters and its zero-ended UTF-8 bytes in step, and
 * raises Version only when the text differs.
 */
using System.Text;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

public sealed class TextRunTests
{
    [Fact]
    public void Setting_a_run_rewrites_its_text_and_zero_ended_bytes_and_counts_only_real_changes()
    {
        var run = new TextRun("9 coins");

        Assert.False(run.Set("9 coins"));
        Assert.Equal(0, run.Version);

        // Longer, with characters of two and three bytes, then shorter again in the same buffers.
        Assert.True(run.Set("1.250 € ünd mehr Münzen"));
        Assert.Equal("1.250 € ünd mehr Münzen", run.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("1.250 € ünd mehr Münzen\0"), Utf8UpToZero(run));
        var bytes = run.Utf8;

        Assert.True(run.Set("10"));
        Assert.Equal(2, run.Version);
        // The shorter text must reuse the same array, not a new one.
        Assert.Same(bytes, run.Utf8);
        Assert.Equal("10", run.Text);
        Assert.Equal("10", run.Chars.ToString());
        Assert.Equal("10\0"u8.ToArray(), Utf8UpToZero(run));
    }

    /// <summary>
    /// Cuts just after the first zero, since the reused buffer can be longer than the current text.
    /// </summary>
    private static byte[] Utf8UpToZero(TextRun run) => run.Utf8.AsSpan(0, Array.IndexOf(run.Utf8, (byte)0) + 1).ToArray();
}
