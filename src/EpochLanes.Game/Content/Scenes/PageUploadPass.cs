using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Content.Scenes;

/// <summary>
/// Hands each art page to the backend as soon as it is painted, one a frame while the game loads, rather than all at
/// the first frame that draws them; and again once it is final, so a backend with its own copy lets the CPU one go.
/// Only painted pages are ever waited for: a page still being painted never holds a frame up. What neither the loading
/// screen nor the main menu shows waits until the main menu is up, so it does not hold the menu up either.
/// </summary>
public sealed class PageUploadPass : IDrawPass
{
    /// <summary>Before everything else: an upload draws nothing.</summary>
    public const int Order = -1000;

    /// <summary>Pages wait until the loading screen has been shown this many frames.</summary>
    public const int FirstFrame = 2;

    private readonly List<Texture> painted = [];
    private readonly HashSet<Texture> sent = [];
    private readonly HashSet<Texture> sentFinal = [];

    private PageUploadPass()
    {
    }

    /// <summary>The pass of the running world, added to it on first use.</summary>
    public static PageUploadPass Current => World.Current.DrawPass(static _ => new PageUploadPass());

    public int DrawOrder => Order;

    public void Build(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);

        // The loading screen shows first; the pages follow it.
        if (GameTime.FrameCount < FirstFrame)
        {
            return;
        }

        if (sentFinal.Count == painted.Count && painted.Count == GameArt.PageCount)
        {
            return;
        }

        painted.Clear();
        GameArt.PaintedPages(painted);
        var menuShown = World.Current.ActiveScene.Id == SceneIds.MainGame;
        foreach (var page in painted)
        {
            if (!menuShown && GameArt.ShownAfterTheMenu(page))
            {
                continue;
            }

            if (!page.HasPixels)
            {
                sentFinal.Add(page);
            }
            else if (page.IsFinal ? sentFinal.Add(page) : sent.Add(page))
            {
                drawList.AddUpload(page);
                return;
            }
        }
    }
}
