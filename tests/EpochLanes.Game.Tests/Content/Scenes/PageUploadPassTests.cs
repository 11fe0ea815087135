using EpochLanes.Engine.Rendering;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Content.Rigs;
using EpochLanes.Game.Content.Scenes;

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
    public async Task Each_painted_page_goes_to_the_card_one_a_frame_and_again_once_final_then_nothing_more()
    {
        var (host, _) = TestGame.Start();
        await MainSceneBuilder.PrepareContentAsync();
        _ = CharacterPortraits.Page;
        host.Step(PageUploadPass.FirstFrame, 1f / 60f);
        var pages = new List<Texture>();
        GameArt.PaintedPages(pages);
        Assert.Equal(GameArt.PageCount, pages.Count);

        var sent = new List<Texture>();
        var drawList = new DrawList();
        for (var frame = 0; frame < 3 * GameArt.PageCount; frame++)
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

        // Every page is final by now (the portraits are painted), so each went once or, sent before, twice.
        Assert.All(pages, page => Assert.True(page.IsFinal));
        Assert.All(pages, page => Assert.InRange(sent.Count(t => ReferenceEquals(t, page)), 1, 2));
        drawList.Clear();
        PageUploadPass.Current.Build(drawList);
        Assert.Equal(0, drawList.Count);
    }
}
