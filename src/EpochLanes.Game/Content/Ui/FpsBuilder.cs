/*
 * Builds the frame-rate overlay on a canvas of its own and fills the fields of the FPS component
 * with a panel, eleven texts and a reset button. Only one FPS is kept, so a repeated call returns
 * the existing one and lays nothing out.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the frame-rate overlay: a dark card of eleven lines and a reset button in the upper left, hidden at first.</summary>
public static class FpsBuilder
{
    public const string CanvasName = "FPS Overlay";
    public const string PanelName = "FPS Panel";
    public const string ResetName = "FPS Reset";

    private const float LineHeight = 38f;

    public static FPS Build(int _sortOrder)
    {
        var canvas = UiBuilder.Canvas(CanvasName, _sortOrder);
        var root = canvas.SceneObject;
        var fps = root.AddComponent<FPS>();
        // The new component can already be destroyed right after being added, when another
        // instance exists. The sort order passed to this call then has no effect on the instance
        // returned.
        if (fps.IsDestroyed)
        {
            return FPS.instance!;
        }

        var panel = UiBuilder.Placed(PanelName, root, Vector2.Zero, new Vector2(460f, 600f), new Vector2(UiBuilder.SafeMargin, BarsBuilder.ContentTop));
        UiBuilder.Image(panel, null, new Color(0f, 0f, 0f, 0.72f));
        fps.panel = panel.Owner;
        var lines = new Text[11];
        for (var i = 0; i < lines.Length; i++)
        {
            var rect = UiBuilder.Placed($"FPS Line {i + 1}", panel.Owner, Vector2.Zero, new Vector2(420f, LineHeight), new Vector2(20f, 16f + (i * LineHeight)));
            lines[i] = UiBuilder.Text(rect, string.Empty, 30f, Color.White, TextAnchor.MiddleLeft);
        }

        // The index decides which figure appears on which row, so the array's length and these
        // assignments must change together.
        fps.currentText = lines[0];
        fps.averageSecondsText = lines[1];
        fps.lowestText = lines[2];
        fps.highestText = lines[3];
        fps.averageMinutesText = lines[4];
        fps.minutesSplitOneText = lines[5];
        fps.minutesSplitTwoText = lines[6];
        fps.minutesSplitThreeText = lines[7];
        fps.minutesSplitFourText = lines[8];
        fps.minutesSplitFiveText = lines[9];
        fps.averageMinutesSplitsText = lines[10];
        fps.resetButton = UiBuilder.Button(ResetName, panel.Owner, new Vector2(0.5f, 1f), new Vector2(240f, 120f), ButtonStyle.Slate, "Reset", new Vector2(0f, -76f));
        // Hides the panel only, so the FPS component on the canvas root stays active.
        panel.Owner.SetActive(false);
        return fps;
    }
}
