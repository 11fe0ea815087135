/*
 * Works out the whole layout once in the constructor, from the font's metrics and the reference
 * canvas size, and keeps it in readonly fields. Build then only adds the stored title and rule to
 * the draw list, so nothing is measured again when drawing.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;

namespace EpochLanes.Game.Content;

/// <summary>The loading scene's picture: the game's name centred on the canvas, with a gold rule beneath it.</summary>
public sealed class LoadingTitlePass : IDrawPass
{
    public const string Title = "Epoch Lanes";
    public const float TitleSize = 120f;

    private static readonly Color TitleColor = Color.FromRgba(0xF2, 0xF4, 0xF8);
    private static readonly Color RuleColor = Color.FromRgba(0xF5, 0xB8, 0x2E);

    private readonly TextRun title = new(Title);
    private readonly Texture white = Texture.CreateWhite();
    private readonly Vector2 titleTopLeft;
    private readonly RectF rule;

    public LoadingTitlePass(IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        // Summed at TitleSize, the size Build draws with; measuring at another size would put the
        // title off centre.
        var width = 0f;
        foreach (var rune in Title.EnumerateRunes())
        {
            width += metrics.Advance(rune.Value, TitleSize);
        }

        var centre = new Vector2(Letterbox.ReferenceWidth / 2f, Letterbox.ReferenceHeight / 2f);
        titleTopLeft = new Vector2(centre.X - (width / 2f), centre.Y - (TitleSize / 2f));
        var ruleWidth = width * 0.6f;
        // Sits 84 units below the centre (120 * 0.7), which leaves 24 under the title's 120-unit
        // box.
        rule = new RectF(centre.X - (ruleWidth / 2f), centre.Y + (TitleSize * 0.7f), ruleWidth, 8f);
    }

    public int DrawOrder => 100;

    public void Build(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        drawList.AddText(title, titleTopLeft, TitleSize, TitleColor);
        drawList.AddRect(white, rule, new Vector4(0f, 0f, 1f, 1f), RuleColor);
    }
}
