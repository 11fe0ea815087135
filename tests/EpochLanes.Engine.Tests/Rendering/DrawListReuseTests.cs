/*
 * Checks that DrawList overwrites every leftover field when it reuses command slots after Clear.
 * The first pass records text, quad and clip; the second records quad, text and clip, so slots 0
 * and 1 change kind and expose values from before.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

public sealed class DrawListReuseTests
{
    // The list is not wiped between frames: a reused slot must carry nothing of what it held before.
    [Fact]
    public void A_reused_command_carries_nothing_of_the_one_it_replaces()
    {
        var list = new DrawList();
        var texture = Texture.CreateWhite();
        list.AddText(new TextRun("score"), new Vector2(3f, 4f), 20f, Color.Red);
        list.AddQuad(texture, Vector2.One, Vector2.One, Vector2.One, Vector2.One, Vector4.One, Color.White, 0.5f);
        list.PushClip(new RectF(1f, 2f, 3f, 4f));

        list.Clear();
        list.AddQuad(texture, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Vector4.One, Color.White);
        list.AddText(new TextRun("coins"), Vector2.Zero, 12f, Color.White);
        list.PopClip();

        var quad = list[0];
        Assert.Null(quad.Text);
        Assert.Equal(0f, quad.FontSize);
        var text = list[1];
        Assert.Null(text.Texture);
        // Slot 1 previously held a quad with flash 0.5 and corners of one, so zeros here prove
        // both were overwritten.
        Assert.Equal(0f, text.Flash);
        Assert.Equal(Vector2.Zero, text.P1);
        // Clear also forgets the open clip: popping afterwards records an empty rectangle, not the
        // earlier (1, 2, 3, 4).
        Assert.Equal(default(RectF), list[2].Clip);
        Assert.Equal(3, list.Count);
    }
}
