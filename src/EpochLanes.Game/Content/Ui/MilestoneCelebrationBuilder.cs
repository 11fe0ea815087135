/*
 * Builds the milestone scene on its own canvas and returns the MilestoneCelebration that is to run
 * it. Everything visible hangs under one stage object, which is switched off at the end, while the
 * component sits on the canvas object above it. Pictures and texts that depend on the milestone
 * are left empty, and the component receives references to them along with a function that finds
 * an era's base picture. Children are created from back to front, since later ones are drawn over
 * earlier ones.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the scene of a new era or a new unit on a canvas of its own, over the screens and under messages.</summary>
public static class MilestoneCelebrationBuilder
{
    public const string CanvasName = "Milestone Celebration";
    public const string StageName = "Milestone Stage";
    public const string SkipName = "Skip Milestone";
    public const string HeadingName = "Milestone Heading";
    public const string NameName = "Milestone Name";
    public const string DetailName = "Milestone Detail";
    public const string BaseName = "Milestone Base";
    public const string UnitName = "Milestone Unit";

    /// <summary>Over the screens and their bars, under the message box.</summary>
    public const int SortOrder = 7_000;

    /// <summary>
    /// The fighter loop reads one x position per figure, so raising this without adding to xs would
    /// run past the end of that array.
    /// </summary>
    private const int Figures = 3;
    private const int Sparks = 12;

    private static readonly Color Curtain = new(0.02f, 0.04f, 0.09f, 0.9f);

    public static MilestoneCelebration Build()
    {
        var ui = GameArt.Interface;
        var root = UiBuilder.Canvas(CanvasName, SortOrder).SceneObject;
        var stage = UiBuilder.Rect(StageName, root).Owner;
        var group = stage.AddComponent<UiGroup>();
        // Created first, so the curtain lies behind the rest of the stage. The same image dims the
        // screens below and, with raycast on, gives the skip button its area to press.
        var skip = UiBuilder.Image(UiBuilder.Rect(SkipName, stage), null, Curtain, raycast: true).SceneObject.AddComponent<Button>();

        var top = new Vector2(0.5f, 0f);
        var rays = UiBuilder.Image(UiBuilder.Centred("Rays", stage, top, new Vector2(1400f, 1400f), new Vector2(0f, 900f)), ui.Get(CelebrationArt.Rays), UiBuilder.Gold.WithAlpha(0.32f));
        // Starts fully transparent, so it can't be seen until its colour is changed through the
        // component's reference.
        var glow = UiBuilder.Image(UiBuilder.Centred("Glow", stage, top, new Vector2(900f, 360f), new Vector2(0f, 1290f)), ui.Get(CelebrationArt.Glow), UiBuilder.Gold.WithAlpha(0f));

        var heading = Label(HeadingName, stage, 300f, 90f, UiBuilder.HeadingSize, UiBuilder.Muted);
        var name = Label(NameName, stage, 400f, 150f, 104f, UiBuilder.Gold);

        // Sized at one and a half times the base art. It has no sprite yet; PreserveAspect keeps
        // whichever one is set later from being stretched.
        var baseImage = UiBuilder.Image(UiBuilder.Centred(BaseName, stage, top, new Vector2(BaseArt.Width * 1.5f, BaseArt.Height * 1.5f), new Vector2(0f, 880f)), null);
        baseImage.PreserveAspect = true;

        // The era's fighters stand in front of the base: melee in the middle, the others either side.
        var figures = new List<Image>();
        // Index 0 is the middle fighter, at y 1290; 1 and 2 stand left and right, 50 higher at
        // 1240. Centres 320 apart with pictures 300 wide leave 20 between them, so their drawing
        // order doesn't matter.
        float[] xs = [0f, -320f, 320f];
        for (var i = 0; i < Figures; i++)
        {
            var figure = UiBuilder.Image(UiBuilder.Centred($"Fighter {i}", stage, top, new Vector2(300f, 300f), new Vector2(xs[i], i == 0 ? 1290f : 1240f)), null);
            figure.PreserveAspect = true;
            figures.Add(figure);
        }

        var sparks = new List<Image>();
        for (var i = 0; i < Sparks; i++)
        {
            // The sparks start stacked on one point, the same centre as the unit picture, and
            // alternate gold (even i) and white (odd i), six of each.
            var spark = UiBuilder.Image(UiBuilder.Centred("Spark", stage, top, new Vector2(40f, 22f), new Vector2(0f, 960f)), ui.Get(CelebrationArt.Confetti), i % 2 == 0 ? UiBuilder.Gold : Color.White);
            // Only the image is disabled; its object stays active in the stage.
            spark.Enabled = false;
            sparks.Add(spark);
        }

        var unit = UiBuilder.Image(UiBuilder.Centred(UnitName, stage, top, new Vector2(560f, 560f), new Vector2(0f, 960f)), null);
        unit.PreserveAspect = true;

        // Label turns wrapping off for the one-line heading and name, so the detail text has to
        // turn it back on afterwards.
        var detail = Label(DetailName, stage, 1500f, 140f, UiBuilder.BodySize, Color.White);
        detail.WordWrap = true;
        UiBuilder.Text(UiBuilder.Placed("Skip Hint", stage, new Vector2(0.5f, 1f), new Vector2(900f, 60f), new Vector2(0f, -120f)), Celebration.SkipHint, UiBuilder.SmallSize, UiBuilder.Muted.WithAlpha(0.7f));
        stage.SetActive(false);

        // On the canvas object rather than the stage, so that switching the stage off leaves the
        // component's own object active.
        var celebration = root.AddComponent<MilestoneCelebration>();
        celebration.stage = stage;
        celebration.skipArea = skip;
        celebration.group = group;
        celebration.headingText = heading;
        celebration.nameText = name;
        celebration.detailText = detail;
        celebration.rays = rays;
        celebration.glow = glow;
        celebration.baseImage = baseImage;
        celebration.figures = figures;
        celebration.unitImage = unit;
        celebration.sparks = sparks;
        // A function and not a sprite, because the era isn't known while building; the picture is
        // looked up on each call.
        celebration.baseSprites = static era => GameArt.Field.Get(ArtNames.Base(ArtNames.Era(era), true));
        return celebration;
    }

    /// <summary>
    /// An empty line of text 960 wide, where _y is the distance from the top of the stage to the
    /// text's centre.
    /// </summary>
    private static Text Label(string _name, SceneObject _stage, float _y, float _height, float _size, Color _color)
    {
        var text = UiBuilder.Text(UiBuilder.Centred(_name, _stage, new Vector2(0.5f, 0f), new Vector2(960f, _height), new Vector2(0f, _y)), string.Empty, _size, _color);
        text.WordWrap = false;
        return text;
    }
}
