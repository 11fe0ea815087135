/*
 * Checks the static Device class: which links it passes on, quit requests, quality levels and
 * culture. A fake service records opened links, so no real program is started. Since Device keeps
 * its state between tests, it is reset before and after each one, and tests that change
 * process-wide settings put them back in a finally block.
 */
using System.Globalization;
using EpochLanes.Engine.Platform;

namespace EpochLanes.Engine.Tests.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class DeviceTests : IDisposable
{
    private readonly FakeDeviceServices fake = new();

    public DeviceTests()
    {
        // Reset comes first so that the fake is installed on a clean state.
        Device.Reset();
        Device.Services = fake;
    }

    public void Dispose() => Device.Reset();

    [Theory]
    [InlineData("https://example.com/help?topic=eras#top", "https://example.com/help?topic=eras#top")]
    [InlineData("HTTPS://EXAMPLE.COM/Page", "https://example.com/Page")]
    [InlineData("mailto:team@example.com?subject=Hello%20there", "mailto:team@example.com?subject=Hello%20there")]
    public void Web_and_mail_links_go_to_the_system(string url, string handedOver)
    {
        Assert.True(Device.OpenUrl(url));

        // AbsoluteUri shows the normalised form: scheme and host become lower case, while the path
        // keeps its case and the query and fragment are kept.
        Assert.Equal(handedOver, Assert.Single(fake.Opened).AbsoluteUri);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("steam://run/1")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData("   ")]
    public void Other_links_are_refused_with_a_warning(string url)
    {
        Assert.False(Device.OpenUrl(url));

        Assert.Empty(fake.Opened);
        // The warning must be the newest log entry, so one left by an earlier case can't satisfy
        // the check.
        Assert.StartsWith("warn: Refused to open", Log.Recent[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("privacy.html", true)]
    [InlineData("legal/terms.html", true)]
    [InlineData("missing.html", false)]
    [InlineData("../outside.html", false)]
    [InlineData("privacy.html?x=1", false)]
    public void Only_documents_shipped_in_the_documents_folder_open_as_file_links(string relative, bool opens)
    {
        using var root = new TempFolder();
        var docs = Directory.CreateDirectory(Path.Join(root.Path, "docs")).FullName;
        Directory.CreateDirectory(Path.Join(docs, "legal"));
        // outside.html really exists beside the docs folder, so refusing it shows that the folder
        // limit works and not merely that a file is missing.
        foreach (var name in new[] { "docs/privacy.html", "docs/legal/terms.html", "outside.html" })
        {
            File.WriteAllText(Path.Join(root.Path, name), "<p>text</p>");
        }

        // Builds the folder's file URI by making one for a file named x and cutting off that
        // letter, which keeps the final slash. The relative part is added as plain text so that
        // ".." and "?x=1" reach OpenUrl as written.
        var link = new Uri(Path.Join(docs, "x")).AbsoluteUri[..^1] + relative;
        // Until a documents folder is set, even a shipped document is refused.
        Assert.False(Device.OpenUrl(link));
        Device.DocumentsFolder = docs;

        Assert.Equal(opens, Device.OpenUrl(link));

        Assert.Equal(opens ? [Path.GetFullPath(Path.Join(docs, relative))] : [], fake.Opened.Select(u => u.LocalPath));
        // A plain path is refused although it names a document that opens as a file link, and the
        // folder itself can't be set to a relative path.
        Assert.False(Device.OpenUrl(Path.Join(docs, "privacy.html")));
        Assert.Throws<ArgumentException>(() => Device.DocumentsFolder = "docs");
    }

    [Fact]
    public void Quitting_is_a_request_the_frame_loop_reads()
    {
        Assert.False(Device.QuitRequested);
        Device.Quit();
        Assert.True(Device.QuitRequested);

        Device.Reset();
        Assert.False(Device.QuitRequested);
    }

    [Fact]
    public void A_quality_change_is_announced_once_and_bad_levels_are_refused()
    {
        var announced = new List<int>();
        Device.QualityLevelChanged += (_, level) => announced.Add(level);

        // The first assignment is announced, the repeated one is not, and the third is. Levels 3
        // and -1 lie outside the three names and throw without an announcement, leaving level 1 in
        // place.
        Device.QualityLevel = 0;
        Device.QualityLevel = 0;
        Device.QualityLevel = 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => Device.QualityLevel = 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => Device.QualityLevel = -1);

        Assert.Equal([0, 1], announced);
        Assert.Equal("Medium", Device.QualityNames[Device.QualityLevel]);
        Assert.Equal(["Low", "Medium", "High"], Device.QualityNames);
    }

    [Fact]
    public void A_build_with_invariant_globalisation_keeps_the_invariant_culture_and_says_so_without_a_warning()
    {
        var before = CultureInfo.CurrentCulture;
        // The switch holds for the whole process, so it must be turned off again even if a check
        // fails.
        AppContext.SetSwitch("System.Globalization.Invariant", true);
        try
        {
            Assert.False(Device.SetCulture("en-GB"));

            Assert.Same(before, CultureInfo.CurrentCulture);
            Assert.Contains("info: This build formats text in the invariant culture, not \"en-GB\"", Log.Recent);
            Assert.DoesNotContain(Log.Recent, static line => line.Contains("Unknown culture \"en-GB\"", StringComparison.Ordinal));
        }
        finally
        {
            AppContext.SetSwitch("System.Globalization.Invariant", false);
        }
    }

    [Fact]
    public async Task A_culture_applies_to_this_thread_and_new_ones()
    {
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            Assert.True(Device.SetCulture("de-DE"));
            Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture));
            Assert.Equal("de-DE", CultureInfo.CurrentUICulture.Name);
            // LongRunning asks for a thread outside the pool, so the culture is read on a thread
            // other than the one that set it.
            var elsewhere = await Task.Factory.StartNew(() => CultureInfo.CurrentCulture.Name, TaskCreationOptions.LongRunning);
            Assert.Equal("de-DE", elsewhere);

            // An unknown name returns false and leaves the earlier culture in force.
            Assert.False(Device.SetCulture("no-such-culture-here"));
            Assert.Equal("de-DE", Device.Culture.Name);
        }
        finally
        {
            CultureInfo.CurrentCulture = before.CurrentCulture;
            CultureInfo.CurrentUICulture = before.CurrentUICulture;
            // Null removes the process-wide default, so later threads no longer start out with
            // German formatting.
            CultureInfo.DefaultThreadCurrentCulture = null;
            CultureInfo.DefaultThreadCurrentUICulture = null;
        }
    }
}
