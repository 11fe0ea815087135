using System.Numerics;
using EpochLanes.Engine.Text;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the save-trouble banner: a slim navy strip with a line of gold text hanging from the top bar, hidden at first, taking no presses.</summary>
public static class SaveTroubleBuilder
{
    public const string CanvasName = "Save Trouble";
    public const string StripName = "Save Trouble Strip";
    public const string LabelName = "Save Trouble Label";

    private const float Height = 60f;
    private const float Width = 820f;

    public static SaveTroubleBanner Build(int _sortOrder)
    {
        var root = UiBuilder.Canvas(CanvasName, _sortOrder).SceneObject;
        var banner = root.AddComponent<SaveTroubleBanner>();
        var strip = UiBuilder.Centred(StripName, root, new Vector2(0.5f, 0f), new Vector2(Width, Height), new Vector2(0f, BarsBuilder.ContentTop - 8f));
        UiBuilder.Image(strip, GameArt.Interface.Get(UiArt.Panel));
        var label = UiBuilder.Rect(LabelName, strip.Owner);
        label.SetEdges(24f, 0f, 24f, 0f);
        banner.label = UiBuilder.Text(label, SaveTroubleBanner.MessageStart, 28f, UiBuilder.Gold, TextAnchor.MiddleCenter);
        banner.strip = strip.Owner;
        strip.Owner.SetActive(false);
        return banner;
    }
}
