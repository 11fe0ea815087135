/*
 * Drives the UI with a simulated pointer and checks who receives hits, clicks, drags and wheel
 * turns. Tests build canvases through the shared fixture, act through the headless host by screen
 * point or object name, then read UiInput and the components. Fixture buttons are handed the
 * clicks list and add their name when clicked, so its order is the order of the clicks. UiInput is
 * static, so tests that use it must not run side by side; sharing one collection keeps them apart.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Hosting;
using EpochLanes.Engine.UI;
using static EpochLanes.Engine.Tests.UI.UiFixture;
using UiText = EpochLanes.Engine.UI.Text;

namespace EpochLanes.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class UiInputTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> clicks = [];

    [Fact]
    public void A_click_goes_only_to_the_topmost_button_under_the_pointer()
    {
        var front = Canvas(sortOrder: 5, name: "Front");
        var back = Canvas(sortOrder: 0, name: "Back");
        Button("Under", back, 100, 100, 300, 300, clicks);
        Button("Over", back, 200, 200, 300, 300, clicks);
        Button("Front", front, 400, 400, 300, 300, clicks);
        host.Step();

        // Point (250, 250) lies in Under and Over, and the later sibling wins. Point (450, 450)
        // lies in Over and Front, and the higher sort order wins although that canvas was made
        // first. Point (150, 150) lies in Under alone.
        host.Click(new Vector2(250, 250));
        host.Click(new Vector2(450, 450));
        host.Click(new Vector2(150, 150));

        Assert.Equal(["Over", "Front", "Under"], clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_click_to_the_button()
    {
        var canvas = Canvas();
        var button = Button("Play", canvas, 100, 100, 300, 120, clicks);
        var label = Rect("Label", button.SceneObject, 0, 0, 300, 120).AddComponent<UiText>();
        label.Value = "Play";

        host.Click("Play");

        // The hit is the label, the topmost graphic; the click has to climb from there to the
        // parent button.
        Assert.Equal(label, UiInput.HitTest(RectOf(button).Rect.Center));
        Assert.Equal(["Play"], clicks);
    }

    /// <summary>
    /// Ways a full-screen panel can lie over a button: Panel stops the pointer, the other three let
    /// it through.
    /// </summary>
    public enum Cover
    {
        Panel,
        PanelNotARaycastTarget,
        PanelInGroupNotBlocking,
        InactivePanel,
    }

    [Theory]
    [InlineData(Cover.Panel, false)]
    [InlineData(Cover.PanelNotARaycastTarget, true)]
    [InlineData(Cover.PanelInGroupNotBlocking, true)]
    [InlineData(Cover.InactivePanel, true)]
    public void A_panel_on_top_swallows_the_click_unless_it_lets_the_pointer_through(Cover cover, bool buttonClicked)
    {
        var canvas = Canvas();
        var button = Button("Buy", canvas, 100, 100, 300, 120, clicks);
        var panel = Panel("Popup", canvas, 0, 0, 1080, 1920);
        switch (cover)
        {
            case Cover.PanelNotARaycastTarget:
                panel.RaycastTarget = false;
                break;
            case Cover.PanelInGroupNotBlocking:
                panel.SceneObject.AddComponent<UiGroup>().BlocksInput = false;
                break;
            case Cover.InactivePanel:
                panel.SceneObject.SetActive(false);
                break;
        }

        host.Click("Buy");

        Assert.Equal(buttonClicked ? ["Buy"] : [], clicks);
        Assert.Equal(buttonClicked ? button.GetComponent<Image>() : panel, UiInput.HitTest(RectOf(button).Rect.Center));
        // Hovered is null over the blocking panel, since no button takes the pointer there, while
        // IsPointerOverUi holds in all four cases because a graphic is hit either way.
        Assert.Equal(!buttonClicked, UiInput.Hovered is null);
        Assert.True(UiInput.IsPointerOverUi);
    }

    [Fact]
    public void An_inactive_button_is_neither_found_nor_hit_nor_drawn()
    {
        var canvas = Canvas();
        var button = Button("Hidden", canvas, 100, 100, 300, 120, clicks);
        button.SceneObject.SetActive(false);
        host.MovePointer(new Vector2(200, 150));
        host.Step();

        Assert.Null(UiInput.HitTest(new Vector2(200, 150)));
        Assert.False(UiInput.IsPointerOverUi);
        Assert.Equal(0, host.Backend.LastQuadCount);
        // The host looks up names among active objects, so clicking a hidden one throws instead of
        // quietly doing nothing.
        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Hidden"));
        Assert.Contains("No active object named 'Hidden'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_but_still_blocks()
    {
        var canvas = Canvas();
        Button("Below", canvas, 100, 100, 300, 120, clicks);
        // Off lies exactly over Below, so a click that fell through would add "Below" to the list.
        var off = Button("Off", canvas, 100, 100, 300, 120, clicks);
        // The group fills the screen and comes after Off, but it has no graphic of its own and so
        // does not take Off's clicks. Its Interactable switch reaches the button inside, whose own
        // flag is left alone.
        var group = Rect("Group", canvas, 0, 0, 1080, 1920).AddComponent<UiGroup>();
        var grouped = Button("Grouped", group.SceneObject, 100, 400, 300, 120, clicks);
        off.Interactable = false;
        group.Interactable = false;

        host.Click("Off");
        host.Click("Grouped");
        Assert.Empty(clicks);

        off.Interactable = true;
        group.Interactable = true;
        host.Click("Off");
        host.Click("Grouped");
        Assert.Equal(["Off", "Grouped"], clicks);
        Assert.False(grouped.IsPressed);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button_and_pushes_it_down_while_held()
    {
        var canvas = Canvas();
        var a = Button("A", canvas, 100, 100, 200, 100, clicks);
        Button("B", canvas, 400, 100, 200, 100, clicks);

        host.PointerDown(new Vector2(200, 150));
        Assert.True(a.IsPressed);
        // Held down, the button shrinks to 95 percent about its centre: 200 by 100 becomes 190 by
        // 95, which shifts the corner by 5 and 2.5, and the drop is added to y.
        Assert.Equal(new RectF(105, 102.5f + a.PressedDrop, 190, 95), RectOf(a).Rect);
        // Leaving the button ends the pressed state even before the release. B gets no click from
        // that release either, as the press began elsewhere.
        host.MovePointer(new Vector2(500, 150));
        host.Step();
        Assert.False(a.IsPressed);
        host.PointerUp();

        Assert.Empty(clicks);
        Assert.Equal(new RectF(100, 100, 200, 100), RectOf(a).Rect);
    }

    // A script of frames split by '|': "vX" presses on button X, "^X" releases over it, both within the frame.
    [Theory]
    [InlineData("vGear ^Gear", new[] { "Gear" })]
    [InlineData("vGear ^Gear vGear ^Gear", new[] { "Gear", "Gear" })]
    [InlineData("vGear ^Summon", new string[0])]
    [InlineData("vGear | ^Gear vSummon | ^Summon", new[] { "Gear", "Summon" })]
    [InlineData("vGear ^Gear vSummon | | ^Summon", new[] { "Gear", "Summon" })]
    public void Every_press_and_release_of_a_frame_counts_in_the_order_it_happened(string script, string[] expected)
    {
        var canvas = Canvas();
        Button("Gear", canvas, 100, 100, 200, 100, clicks);
        Button("Summon", canvas, 400, 100, 200, 100, clicks);
        host.Step();

        // Each part between bars is one frame, and dropping empty entries removes the blanks
        // around the bars. A blank part still reaches Step, so "| |" is an idle frame with the
        // button held.
        foreach (var frame in script.Split('|'))
        {
            foreach (var action in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var centre = host.CentreOf(action[1..]);
                if (action[0] == 'v')
                {
                    host.QueuePointerDown(centre);
                }
                else
                {
                    // QueuePointerUp takes no position, so the pointer has to be moved first;
                    // QueuePointerDown brings its own.
                    host.MovePointer(centre);
                    host.QueuePointerUp();
                }
            }

            // The queued actions of a frame are handled together here. For "vGear ^Gear vSummon",
            // looking just at the state at the end of the frame would show a press on Summon and
            // lose the click on Gear.
            host.Step();
        }

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        var canvas = Canvas();
        var template = Button("Card", canvas, 100, 100, 200, 100, clicks);
        var copy = SceneObject.Instantiate(template.SceneObject, canvas);
        // Moved off the template so that neither covers the other, and renamed because host.Click
        // finds its target by name.
        RectOf(copy).AnchoredPosition = new Vector2(100, 400);
        copy.Name = "Copy";
        copy.GetComponent<Button>()!.OnClick.AddListener(() => clicks.Add("copy listener"));

        host.Click("Card");
        host.Click("Copy");

        // The copy keeps the template's listener, which adds "Card", so clicking it gives two
        // entries. The listener added to the copy must not run for the template.
        Assert.Equal(["Card", "Card", "copy listener"], clicks);
    }

    [Fact]
    public void A_toggle_flips_on_click_reports_the_change_and_shows_its_mark_only_when_on()
    {
        var canvas = Canvas();
        var obj = Rect("Music", canvas, 100, 100, 120, 120);
        obj.AddComponent<Image>();
        var toggle = obj.AddComponent<Toggle>();
        toggle.Graphic = Panel("Check", obj, 20, 20, 80, 80);
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);

        host.Click("Music");
        host.Click("Music");
        // Turns the toggle and its mark on without adding to reported, which ends with the two
        // clicks.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], reported);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        toggle.IsOn = false;
        host.Step();
        // With the mark off, the toggle's background is the one quad left.
        Assert.Equal(1, host.Backend.LastQuadCount);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_in_whole_numbers_and_moves_fill_and_handle()
    {
        var canvas = Canvas();
        var obj = Rect("Volume", canvas, 100, 100, 500, 60);
        obj.AddComponent<Image>();
        var slider = obj.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var fill = RectOf(Panel("Fill", obj, 0, 0, 0, 60));
        var handle = RectOf(Panel("Handle", obj, 0, 0, 40, 60));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        // The track runs from x 100 to 600 for values 0 to 10. The press at 110 gives 0.2, which
        // rounds to the starting 0 and reports nothing. The three steps land on 230, 350 and 470,
        // or 2.6, 5 and 7.4, which round to 3, 5 and 7.
        host.Drag(new Vector2(110, 130), new Vector2(470, 130), steps: 3);

        Assert.Equal(7f, slider.Value);
        Assert.Equal(0.7f, fill.AnchorMax.X, 4);
        Assert.Equal(0.7f, handle.AnchorMin.X, 4);
        Assert.Equal([3f, 5f, 7f], reported);
        // The fill's right edge follows its anchor: 100 + 0.7 * 500 = 450.
        Assert.Equal(450f, fill.Rect.Right, 3);

        // The drag ends left of the track, where the value is held at its minimum.
        host.Drag(new Vector2(300, 130), new Vector2(-200, 130));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_scroll_view_scrolls_by_wheel_and_drag_clips_hits_and_a_drag_never_clicks()
    {
        var canvas = Canvas();
        var view = Rect("List", canvas, 0, 200, 1080, 600);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Rect("Content", view, 0, 0, 1080, 1600);
        scroll.Content = RectOf(content);
        for (var i = 0; i < 8; i++)
        {
            Button($"Row{i}", content, 0, i * 200, 1080, 180, clicks);
        }

        host.Step();
        Assert.Equal(1000f, scroll.MaxScroll);
        // Rows are 180 high and 200 apart, so y 390 falls in the gap between 380 and 400 and hits
        // the view behind. Row3 spans 800 to 980, but the view clips at 800, so y 900 hits
        // nothing.
        Assert.Equal(view.GetComponent<Image>(), UiInput.HitTest(new Vector2(500, 390)));
        Assert.Null(UiInput.HitTest(new Vector2(500, 900)));

        // The wheel acts on the view under the pointer. Two notches scroll 240, or 120 each.
        host.MovePointer(new Vector2(500, 500));
        host.Scroll(-2);
        Assert.Equal(240f, scroll.ScrollPosition);

        // The content follows the pointer up by 400, from 240 to 640. Press and release both fall
        // on Row3, at 740 within the content, so the movement is what keeps this from being a
        // click.
        host.Drag(new Vector2(500, 700), new Vector2(500, 300));
        Assert.Equal(640f, scroll.ScrollPosition);
        Assert.Empty(clicks);

        // Far more than is left, so the position stops at 1000. That brings Row7 to 600 to 780 on
        // screen, inside the view, where it can be clicked.
        host.Scroll(-100);
        Assert.Equal(1000f, scroll.ScrollPosition);
        host.Click("Row7");
        Assert.Equal(["Row7"], clicks);
    }
}
