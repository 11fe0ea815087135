using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Menus.Widgets;

/// <summary>
/// Tells the window what its bars show when it is wider or taller than the picture: a soft, darkened copy of the
/// backdrop on screen, the battlefield's era while there is one, else the scene's own picture.
/// </summary>
public sealed class LetterboxBackdrop : Component
{
    public const string ObjectName = "Letterbox Backdrop";

    /// <summary>Dark enough that the bars stay calm beside the picture.</summary>
    public static readonly Color Dim = new(0.38f, 0.38f, 0.43f, 1f);

    /// <summary>The soft picture of a scene without a battlefield, such as the loading screen.</summary>
    public Sprite? sceneArt;

    /// <summary>The soft picture of an era's battlefield; asked only when the era on screen changes.</summary>
    public Func<Evolutions, Sprite?>? eraArt;

    private Sprite? shown;
    private Evolutions shownEra = (Evolutions)(-1);
    private Sprite? eraSprite;

    /// <summary>The picture the bars show now.</summary>
    public Sprite? Shown => shown;

    protected override void Update()
    {
        var want = sceneArt;
        if (eraArt is not null && BattleController.Instance is { backdrop: not null })
        {
            var era = TempData.opponentEvolution;
            if (era != shownEra)
            {
                shownEra = era;
                eraSprite = eraArt(era);
            }

            want = eraSprite ?? sceneArt;
        }

        if (want != shown)
        {
            shown = want;
            World.Current.DrawList.Bars = want is null ? LetterboxArt.None : LetterboxArt.Of(want, Dim);
        }
    }

    protected override void OnDestroy()
    {
        if (shown is not null && World.Current.DrawList.Bars.Texture == shown.Texture)
        {
            World.Current.DrawList.Bars = LetterboxArt.None;
        }
    }
}
