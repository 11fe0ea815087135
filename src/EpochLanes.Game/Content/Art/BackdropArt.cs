using System.Numerics;
using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// Paints an era's battlefield: a stretched sky, a far layer, a near layer, a tileable ground strip with the lane and
/// a stretched soil below it.
/// </summary>
public static class BackdropArt
{
    /// <summary>Canvas pixels per world unit: the camera shows 5.625 units across 1080 pixels.</summary>
    public const float PixelsPerUnit = 192f;

    public const int Width = 1080;
    public const int FarHeight = 420;
    public const int NearHeight = 240;
    public const int GroundTileWidth = 320;
    public const int GroundHeight = 420;
    public const int SkyHeight = 200;
    public const int SoilHeight = 64;
    public const int CloudWidth = 240;
    public const int CloudHeight = 110;

    /// <summary>The trodden band of the ground the armies march along, in ground pixels from its top.</summary>
    public const float LaneTop = 96f;
    public const float LaneBottom = 290f;

    private const int EdgeBleed = 2;

    public static void AddFar(ArtAtlas atlas, EraBackdrop era)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(era);
        atlas.Add(ArtNames.Backdrop(era.Era, "far"), Width, FarHeight, era.PaintFar, new Vector2(0.5f, 0f), PixelsPerUnit, bleed: EdgeBleed);
    }

    public static void AddNear(ArtAtlas atlas, EraBackdrop era)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(era);
        atlas.Add(ArtNames.Backdrop(era.Era, "near"), Width, NearHeight, era.PaintNear, new Vector2(0.5f, 0f), PixelsPerUnit, bleed: EdgeBleed);
    }

    public static void AddGround(ArtAtlas atlas, EraBackdrop era)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(era);
        atlas.Add(ArtNames.Backdrop(era.Era, "ground"), GroundTileWidth, GroundHeight, c => PaintGround(c, era), new Vector2(0.5f, 1f), PixelsPerUnit, bleed: EdgeBleed);
    }

    public static void AddSkyParts(ArtAtlas atlas, EraBackdrop era)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(era);
        var p = era.Palette;
        atlas.Add(ArtNames.Backdrop(era.Era, "sky"), 8, SkyHeight, c =>
        {
            using var paint = Paint.VerticalGradient(0, SkyHeight, p.SkyTop, Paint.Lighten(p.SkyTop, 0.2f), p.SkyHorizon);
            c.DrawRect(-4, -4, 16, SkyHeight + 8, paint);
        }, pixelsPerUnit: 1f, bleed: 4);
        atlas.Add(ArtNames.Backdrop(era.Era, "soil"), 8, SoilHeight, c =>
        {
            using var paint = Paint.VerticalGradient(0, SoilHeight, p.GroundDark, Paint.Darken(p.GroundDark, 0.22f));
            c.DrawRect(-4, -4, 16, SoilHeight + 8, paint);
        }, new Vector2(0.5f, 1f), pixelsPerUnit: 1f, bleed: 4);
        atlas.Add(ArtNames.Backdrop(era.Era, "cloud"), CloudWidth, CloudHeight, era.PaintCloud, pixelsPerUnit: PixelsPerUnit);
    }

    private static void PaintGround(SKCanvas c, EraBackdrop era)
    {
        var p = era.Palette;
        const float w = GroundTileWidth;
        const float h = GroundHeight;
        using (var ground = Paint.VerticalGradient(0, h, Paint.Lighten(p.Ground, 0.06f), p.Ground, p.GroundDark))
        {
            c.DrawRect(-8, -8, w + 16, h + 16, ground);
        }

        // The trodden lane: a lighter band, its edges worn soft.
        using (var lane = Paint.VerticalGradient(LaneTop - 24, LaneBottom + 24,
            p.Path.WithAlpha(0), p.Path.WithAlpha(190), p.Path.WithAlpha(215), p.Path.WithAlpha(190), p.Path.WithAlpha(0)))
        {
            c.DrawRect(-8, LaneTop - 24, w + 16, LaneBottom - LaneTop + 48, lane);
        }

        for (var shift = -1; shift <= 1; shift++)
        {
            c.Save();
            c.Translate(shift * w, 0);
            era.PaintGroundDetail(c);
            c.Restore();
        }

        // Where the ground meets the near layer: a shaded crest, then a darker rim.
        using (var shade = Paint.VerticalGradient(0, 30, Paint.Darken(p.Ground, 0.35f).WithAlpha(110), Paint.Darken(p.Ground, 0.35f).WithAlpha(0)))
        {
            c.DrawRect(-8, 0, w + 16, 30, shade);
        }

        using var rim = Paint.Flat(Paint.Darken(p.Ground, 0.4f));
        c.DrawRect(-8, 0, w + 16, 4, rim);
    }
}
