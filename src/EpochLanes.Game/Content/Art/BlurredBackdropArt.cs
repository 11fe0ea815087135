using SkiaSharp;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// Paints a small, soft picture of a whole screen's backdrop: an era's battlefield from sky to soil, or the loading
/// screen's night. A wide window stretches it across its bars, behind the picture, where only its colours matter.
/// </summary>
public static class BlurredBackdropArt
{
    public const string Loading = "ui/loading-blurred";

    /// <summary>Pixels of the small picture, a tenth of the portrait canvas.</summary>
    private const int Width = 108;
    private const int Height = 192;
    private const float Scale = 0.1f;
    private const float Blur = 3f;
    private const int Bleed = 4;

    /// <summary>Canvas heights of the battlefield's lines, as the camera frames them.</summary>
    private const float HorizonY = 1075f;
    private const float GroundBottom = 1495f;

    public static string Name(string _era) => ArtNames.BlurredBackdrop(_era);

    public static void Add(ArtAtlas _atlas, EraBackdrop _era)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        ArgumentNullException.ThrowIfNull(_era);
        _atlas.Add(Name(_era.Era), Width, Height, c => Soft(c, canvas => PaintField(canvas, _era)), bleed: Bleed);
    }

    /// <summary>The loading screen's sky, soft, on the loading page.</summary>
    public static void AddLoading(ArtAtlas _atlas)
    {
        ArgumentNullException.ThrowIfNull(_atlas);
        _atlas.Add(Loading, Width, Height, c => Soft(c, canvas =>
        {
            using var night = Paint.VerticalGradient(0, 1920, Paint.Hex(0x0B1026), Paint.Hex(0x1B2550), Paint.Hex(0x3A2F5C), Paint.Hex(0x141A33));
            canvas.DrawRect(-1200, -400, 3480, 2720, night);
        }), bleed: Bleed);
    }

    private static void Soft(SKCanvas c, Action<SKCanvas> _paint)
    {
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(Blur, Blur) };
        c.SaveLayer(blur);
        c.Scale(Scale);
        _paint(c);
        c.Restore();
    }

    private static void PaintField(SKCanvas c, EraBackdrop _era)
    {
        var p = _era.Palette;
        using (var sky = Paint.VerticalGradient(0, HorizonY, p.SkyTop, Paint.Lighten(p.SkyTop, 0.2f), p.SkyHorizon))
        {
            c.DrawRect(-1200, -400, 3480, HorizonY + 400, sky);
        }

        // The far and near layers, with a copy either side so the blur finds scenery past the edges too.
        for (var shift = -1; shift <= 1; shift++)
        {
            c.Save();
            c.Translate(shift * 1080f, HorizonY - BackdropArt.FarHeight);
            _era.PaintFar(c);
            c.Restore();
            c.Save();
            c.Translate(shift * 1080f, HorizonY - BackdropArt.NearHeight);
            _era.PaintNear(c);
            c.Restore();
        }

        using (var ground = Paint.VerticalGradient(HorizonY, GroundBottom, Paint.Lighten(p.Ground, 0.06f), p.Path, p.Ground, p.GroundDark))
        {
            c.DrawRect(-1200, HorizonY, 3480, GroundBottom - HorizonY, ground);
        }

        using var soil = Paint.VerticalGradient(GroundBottom, 1920, p.GroundDark, Paint.Darken(p.GroundDark, 0.3f));
        c.DrawRect(-1200, GroundBottom, 3480, 1920 - GroundBottom + 400, soil);
    }
}
