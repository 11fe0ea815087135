/*
 * Follows a sprite's flash value from the renderer through the draw list to the backend's
 * counters. One flashed and one plain sprite share a texture and are drawn in a single frame, so a
 * flash that leaked from one to the other would show.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;

namespace EpochLanes.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class SpriteFlashTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Values are limited to 0 to 1: 1.7 is drawn as 1, -0.2 as 0, and NaN, which compares false
    /// with any bound, must also end as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_sprites_flash_reaches_the_draw_list_clamped_over_its_own_tint_and_the_backend_counts_it(float flash, float drawn)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var sprite = new Sprite("piece", Texture.CreateWhite(), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        var lit = new SceneObject("Lit").AddComponent<SpriteRenderer>();
        lit.Sprite = sprite;
        lit.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        lit.Flash = flash;
        var plain = new SceneObject("Plain").AddComponent<SpriteRenderer>();
        plain.Sprite = sprite;

        host.Step(1f / 60f);

        var quads = host.World.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();
        Assert.Equal(2, quads.Length);
        // The tint tells the two quads apart; the plain renderer was given none and draws white.
        var litQuad = quads.Single(c => c.Color == lit.Color);
        Assert.Equal(drawn, litQuad.Flash);
        Assert.Equal(0f, quads.Single(c => c.Color == Color.White).Flash);
        // A flash clamped to 0 does not count as a flashed quad.
        Assert.Equal(drawn > 0f ? 1 : 0, host.Backend.LastFlashedQuadCount);
        Assert.Equal(drawn, host.Backend.LastStrongestFlash);
    }
}
