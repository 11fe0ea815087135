/*
 * Times a static menu in two ways: collecting its draw list alone, and stepping a whole frame with
 * the pointer resting on a card. Setup builds the tree through Element, which places a rectangle
 * under a parent, and Label, which adds text to one; it then runs three frames before anything is
 * measured. Both benchmarks work on that one tree and leave its contents as they are.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.UI;

namespace EpochLanes.Bench.UI;

/// <summary>A menu screen of sixty graphics: building its draw list, and a whole frame with the pointer over a button.</summary>
[MemoryDiagnoser]
public class UiDrawListBenchmarks
{
    private readonly DrawList drawList = new();
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var texture = new Texture(64, 64, new byte[64 * 64 * 4]);
        var frame = new Sprite("frame", texture, new RectF(0, 0, 32, 32), new Vector2(0.5f), border: new Vector4(10));
        var coin = new Sprite("coin", texture, new RectF(32, 0, 32, 32), new Vector2(0.5f));
        SpriteLookup.Register(coin);

        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        // The graphics add up to sixty: the background, three in the top bar, four on each of
        // twelve cards and two on each of four tabs.
        var background = Element("Background", canvas, 0, 0, 1080, 1920).AddComponent<Image>();
        background.Color = new Color(0.1f, 0.15f, 0.25f, 1f);

        var topBar = Element("TopBar", canvas, 0, 0, 1080, 160);
        topBar.AddComponent<Image>().Color = new Color(0.1f, 0.14f, 0.25f, 0.92f);
        Label("Coins", topBar, 48, 40, 400, 80, "<sprite name=\"coin\"> 12,345");
        Label("Gems", topBar, 600, 40, 400, 80, "<color=#B088FF>77</color> gems");

        var grid = Element("Cards", canvas, 48, 200, 984, 1400);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Three cells of 300 with two gaps of 42 fill the grid's width of 984, and four rows of
        // 320 with three gaps of 40 fill its height of 1400.
        layout.CellSize = new Vector2(300, 320);
        layout.Spacing = new Vector2(42, 40);
        layout.ConstraintCount = 3;
        for (var i = 0; i < 12; i++)
        {
            // Position 0, 0 is only a placeholder, as the grid layout places the cards; the size
            // equals the cell size.
            var card = Element($"Card{i}", grid, 0, 0, 300, 320);
            var image = card.AddComponent<Image>();
            image.Sprite = frame;
            image.Type = ImageType.Sliced;
            card.AddComponent<Button>();
            Element("Icon", card, 50, 20, 200, 160).AddComponent<Image>().Sprite = coin;
            Label("Name", card, 20, 190, 260, 60, $"Card number {i}");
            var bar = Element("Bar", card, 20, 270, 260, 30).AddComponent<Image>();
            bar.Type = ImageType.Filled;
            // The fill runs from 0 on the first card to 11/12 on the last, so the bars cover empty
            // and partly filled but never full.
            bar.FillAmount = i / 12f;
        }

        for (var i = 0; i < 4; i++)
        {
            var button = Element($"Tab{i}", canvas, 48 + (i * 250), 1700, 234, 160);
            button.AddComponent<Image>().Color = new Color(0.96f, 0.72f, 0.18f, 1f);
            button.AddComponent<Button>();
            Label("Label", button, 0, 0, 234, 160, $"Tab {i}").Anchor = Engine.Text.TextAnchor.MiddleCenter;
        }

        // The point lies within the first cell, which spans 48 to 348 across and 200 to 520 along
        // the other axis. The pointer is set before the steps so that they already see it there.
        host.MovePointer(new Vector2(200, 400));
        host.Step(3, 1f / 60f);
    }

    [Benchmark]
    public int BuildUiDrawList()
    {
        // The list is reused between calls, so it must be emptied first or it would grow with each
        // one.
        drawList.Clear();
        UiPass.Current.Build(drawList);
        return drawList.Count;
    }

    [Benchmark]
    public void WholeFrame() => host.Step();

    /// <summary>
    /// Anchor and pivot both at zero make x and y a plain offset from the parent's origin corner.
    /// The cast holds because the object is created with a RectTransform.
    /// </summary>
    private static SceneObject Element(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name, new RectTransform());
        obj.SetParent(parent);
        var rect = (RectTransform)obj.Transform;
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return obj;
    }

    private static Engine.UI.Text Label(string name, SceneObject parent, float x, float y, float width, float height, string value)
    {
        var text = Element(name, parent, x, y, width, height).AddComponent<Engine.UI.Text>();
        text.FontSize = 44f;
        text.Value = value;
        return text;
    }
}
