/*
 * Checks when painted art pages are queued for the graphics card: none at first, then at most one
 * a frame, with the cards page held back until the main scene is loaded. The pass remembers
 * between calls what it has sent, so the long test depends on its order: prepare the content, pass
 * the first frames, drain the queue, load the scene, drain it again.
 */
using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Content.Scenes;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Enums;

namespace EpochLanes.Game.Tests.Content.Scenes;

[Collection(GameCollection.Name)]
public sealed class PageUploadPassTests
{
    [Fact]
    public async Task The_loading_screen_is_shown_before_any_page_goes_to_the_card()
    {
        TestGame.Start();
        await MainSceneBuilder.PrepareContentAsync();
        var drawList = new DrawList();

        PageUploadPass.Current.Build(drawList);

        Assert.Equal(0, drawList.Count);
    }

    [Fact]
    public async Task Each_painted_page_goes_to_the_card_one_a_frame_and_again_once_final_the_cards_once_the_menu_is_up()
    {
        var (host, _) = TestGame.Start();
        await MainSceneBuilder.PrepareContentAsync();
        // Read for its effect, not its value: the portraits have to be painted for their page to
        // count as final further down.
        _ = CharacterPortraits.Page;
        host.Step(PageUploadPass.FirstFrame, 1f / 60f);
        var pages = new List<Texture>();
        GameArt.PaintedPages(pages);
        Assert.Equal(GameArt.PageCount, pages.Count);

        // A page goes up at most twice, so three frames a page leave room for the queue to run
        // dry.
        var whileLoading = Frames(3 * GameArt.PageCount);
        // The builder yields no steps and builds nothing, so the change of scene alone has to
        // release the cards page.
        host.World.Scenes.Load(SceneIds.MainGame, PreloaderController.MainSceneName, static _ => Enumerable.Empty<float>().GetEnumerator());
        var withTheMenu = Frames(3 * GameArt.PageCount);

        // Every page is final by now (the portraits are painted), so each went once or, sent before, twice.
        Assert.All(pages, page => Assert.True(page.IsFinal));
        Assert.DoesNotContain(GameArt.Cards.Texture, whileLoading);
        Assert.Equal([GameArt.Cards.Texture], withTheMenu);
        var sent = whileLoading.Concat(withTheMenu).ToList();
        Assert.All(pages, page => Assert.InRange(sent.Count(t => ReferenceEquals(t, page)), 1, 2));
        Assert.Empty(Frames(1));
    }

    /// <summary>
    /// Returns the pages in sending order, with a page listed twice if it was sent twice. Clearing
    /// the list before each build makes its count that of a single frame.
    /// </summary>
    private static List<Texture> Frames(int count)
    {
        var sent = new List<Texture>();
        var drawList = new DrawList();
        for (var frame = 0; frame < count; frame++)
        {
            drawList.Clear();
            PageUploadPass.Current.Build(drawList);
            Assert.True(drawList.Count <= 1, $"Frame {frame} uploads {drawList.Count} pages.");
            foreach (ref readonly var c in drawList.Commands)
            {
                Assert.Equal(DrawKind.Upload, c.Kind);
                sent.Add(c.Texture!);
            }
        }

        return sent;
    }
}
