/*
 * Builds three separate interface trees under one parent and returns the component that sits on
 * each root. Each build method starts with Layer, which makes an inactive canvas, fills it through
 * UiBuilder, and calls Finish to attach the view's component before handing that component its
 * texts and connecting its buttons. Nothing here shows a view, so the holder of the returned
 * components decides when a root becomes active. GameArt.Interface is read while building and must
 * be ready before Build runs; GameArt.Field is read only when the advert reel asks for an era's
 * pictures.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out what the desktop services show: the house banner, the consent dialog and the house advert card, each hidden until asked for.</summary>
public static class ServiceViewsBuilder
{
    public const string BannerName = "House Banner";
    public const string ConsentName = "Consent Dialog";
    public const string ConsentAcceptName = "Consent Accept";
    public const string ConsentDeclineName = "Consent Decline";
    public const string ConsentCloseName = "Consent Close";
    public const string ConsentTitleName = "Consent Title";
    public const string ConsentBodyName = "Consent Body";
    public const string CardName = "House Advert Card";
    public const string CardCountdownName = "Advert Countdown";
    public const string CardCloseName = "Advert Close";
    public const string CardFeatureName = "Advert Feature";
    public const string CardSceneName = "Advert Scene";

    /// <summary>Above the screens and their messages; the advert card above everything.</summary>
    public const int BannerSortOrder = 9_000;
    public const int ConsentSortOrder = 10_000;
    public const int CardSortOrder = 10_100;

    /// <summary>
    /// The wording makes promises about adverts and stored data, so it has to stay in step with
    /// what the services do. A longer text shrinks to fit its box, but not below
    /// UiBuilder.SmallSize.
    /// </summary>
    public const string ConsentText =
        "Epoch Lanes shows adverts of its own, and only when you ask for a reward. "
        + "Nothing about you is collected or sent anywhere: play statistics stay in a file on this computer. "
        + "Whatever you answer, you can change it in Settings.";

    /// <summary>
    /// Inside this class the plain name Veil means this black at 0.65 alpha, not the darker navy
    /// UiBuilder.Veil at 0.72.
    /// </summary>
    private static readonly Color Veil = new(0f, 0f, 0f, 0.65f);
    private static readonly Color CardBackdrop = Color.FromRgba(0x0E, 0x14, 0x28);
    /// <summary>
    /// The same channel values as UiBuilder.Muted, but held separately, so changing one does not
    /// change the other.
    /// </summary>
    private static readonly Color Muted = Color.FromRgba(0xC9, 0xD3, 0xEE);

    /// <summary>
    /// Every call creates three new canvases and looks for no earlier ones, so a second call with
    /// the same parent leaves duplicates. The null check comes first, so a bad parent fails before
    /// anything is created.
    /// </summary>
    public static (HouseBanner Banner, ConsentDialog Consent, HouseAdvertCard Card) Build(SceneObject _parent)
    {
        ArgumentNullException.ThrowIfNull(_parent);
        return (BuildBanner(_parent), BuildConsent(_parent), BuildCard(_parent));
    }

    private static HouseBanner BuildBanner(SceneObject _parent)
    {
        var root = Layer(BannerName, _parent, BannerSortOrder);
        // Placed uses the anchor as the pivot too, so (0.5, 1) rests the strip's bottom edge on
        // the canvas's bottom edge.
        var strip = UiBuilder.Placed("Banner Strip", root, new Vector2(0.5f, 1f), new Vector2(Letterbox.ReferenceWidth, HouseAdverts.BannerCanvasHeight));
        // No raycast is requested, so the strip does not take presses meant for what lies behind
        // it.
        UiBuilder.Image(strip, GameArt.Interface.Get(UiArt.Panel));
        var label = UiBuilder.Rect("Banner Text", strip.Owner);
        label.SetEdges(48f, 24f, 48f, 24f);
        UiBuilder.Text(label, "<color=#F5B82E>Epoch Lanes</color>  Boost cards make your whole army stronger", UiBuilder.SmallSize);
        return Finish<HouseBanner>(root);
    }

    private static ConsentDialog BuildConsent(SceneObject _parent)
    {
        var ui = GameArt.Interface;
        var root = Layer(ConsentName, _parent, ConsentSortOrder);
        Blocker("Consent Veil", root, Veil);

        // A column from the top: the title, the text right under it, the answer kept (when asked again), the choices.
        var top = new Vector2(0.5f, 0f);
        // The column is laid out by hand from the panel's top, each offset being a top edge: title
        // 60 to 150, text 175 to 475, current answer 485 to 549, Accept 590 to 720, Decline 745 to
        // 865. That leaves 60 of the 925 at the foot, so a taller row means moving those below it
        // and growing the panel.
        var panel = UiBuilder.Placed("Consent Panel", root, new Vector2(0.5f, 0.5f), new Vector2(940f, 925f));
        UiBuilder.Image(panel, ui.Get(UiArt.DialogPanel), raycast: true);
        var box = panel.Owner;
        UiBuilder.Text(UiBuilder.Placed(ConsentTitleName, box, top, new Vector2(700f, 90f), new Vector2(0f, 60f)), "Adverts and privacy", UiBuilder.HeadingSize);
        // Anchored to the top of its box so that a short text stays right under the title instead
        // of floating in the middle.
        var body = UiBuilder.Text(UiBuilder.Placed(ConsentBodyName, box, top, new Vector2(840f, 300f), new Vector2(0f, 175f)), ConsentText, UiBuilder.BodySize, anchor: TextAnchor.UpperCenter);
        body.BestFit = true;
        body.MaxFontSize = UiBuilder.BodySize;
        body.MinFontSize = UiBuilder.SmallSize;
        // Empty until the dialog, which receives it below as currentAnswerText, has an answer to
        // show.
        var current = UiBuilder.Text(UiBuilder.Placed("Consent Current", box, top, new Vector2(840f, 64f), new Vector2(0f, 485f)), string.Empty, UiBuilder.BodySize, Muted);
        var accept = Button(ConsentAcceptName, box, top, new Vector2(600f, 130f), new Vector2(0f, 590f), ui.Get(UiArt.ButtonGold), "Accept", UiBuilder.DarkText);
        accept.MainAction = true;
        var decline = Button(ConsentDeclineName, box, top, new Vector2(600f, 120f), new Vector2(0f, 745f), ui.Get(UiArt.ButtonSlate), "Decline", Color.White);

        // Only a form asked again can be closed without an answer: it keeps the one stored.
        var close = UiBuilder.IconButton(ConsentCloseName, box, new Vector2(1f, 0f), new Vector2(120f, 120f), ButtonStyle.Slate, "icon/close", new Vector2(-84f, 84f));
        // The chip only names the key, and B for a gamepad by KeyHint's default; it binds nothing.
        UiBuilder.KeyHint(close.SceneObject, "Esc");

        // The component must exist before the listeners are added, because Accept and Decline call
        // methods on this instance.
        var dialog = Finish<ConsentDialog>(root);
        dialog.currentAnswerText = current;
        dialog.closeButton = close;
        // Closing goes to the static HouseConsent, not to a dialog method as the two answers do.
        close.OnClick.AddListener(HouseConsent.KeepAnswer);
        accept.OnClick.AddListener(dialog.PressAccept);
        decline.OnClick.AddListener(dialog.PressDecline);
        return dialog;
    }

    private static HouseAdvertCard BuildCard(SceneObject _parent)
    {
        var ui = GameArt.Interface;
        var root = Layer(CardName, _parent, CardSortOrder);
        Blocker("Advert Backdrop", root, CardBackdrop);

        var top = new Vector2(0.5f, 0f);
        // Anchor and pivot are both 0.44 down, so the panel's top lies at 0.44 × (canvas height −
        // 1300). On a canvas 1920 high that is about 273, with the foot near 1573, just above the
        // Close button at 1620.
        var panel = UiBuilder.Placed("Advert Panel", root, new Vector2(0.5f, 0.44f), new Vector2(920f, 1300f));
        UiBuilder.Image(panel, ui.Get(UiArt.Panel));
        var box = panel.Owner;

        // Plainly the game's own: its name on top and a tag that says so, never a stranger's brand.
        UiBuilder.Text(UiBuilder.Placed("Advert Title", box, top, new Vector2(820f, 100f), new Vector2(0f, 36f)), "Epoch Lanes", UiBuilder.TitleSize, UiBuilder.Gold);
        UiBuilder.Text(UiBuilder.Placed("Advert Tag", box, top, new Vector2(820f, 50f), new Vector2(0f, 134f)), "An advert for this game, from this game", UiBuilder.SmallSize, Muted);

        // Built ahead of the texts because the feature line and the progress bar are handed to the
        // reel, while the pitch and countdown go to the card.
        var reel = BuildReel(box, top);
        var feature = UiBuilder.Text(UiBuilder.Placed(CardFeatureName, box, top, new Vector2(860f, 100f), new Vector2(0f, 900f)), string.Empty, UiBuilder.TitleSize, Color.White);
        // With wrapping off, a long feature name stays on one line and shrinks from TitleSize
        // towards HeadingSize.
        feature.WordWrap = false;
        feature.BestFit = true;
        feature.MaxFontSize = UiBuilder.TitleSize;
        feature.MinFontSize = UiBuilder.HeadingSize;
        reel.featureText = feature;
        var pitch = UiBuilder.Text(UiBuilder.Placed("Advert Pitch", box, top, new Vector2(800f, 150f), new Vector2(0f, 1000f)), string.Empty, UiBuilder.SmallSize, Muted);
        var countdown = UiBuilder.Text(UiBuilder.Placed(CardCountdownName, box, top, new Vector2(820f, 70f), new Vector2(0f, 1150f)), string.Empty, UiBuilder.HeadingSize, UiBuilder.Gold);
        reel.progress = UiBuilder.ProgressBar("Advert Progress", box, top, new Vector2(700f, 28f), new Vector2(0f, 1230f));

        // Parented to the root and not the panel, so 1620 counts from the canvas's top. Moving or
        // resizing the panel does not carry the button or its hint along.
        var close = Button(CardCloseName, root, top, new Vector2(420f, 130f), new Vector2(0f, 1620f), ui.Get(UiArt.ButtonSlate), "Close", Color.White);
        close.MainAction = true;
        UiBuilder.Text(UiBuilder.Placed("Advert Close Hint", root, top, new Vector2(900f, 50f), new Vector2(0f, 1770f)),
            "Closing before the end forfeits the reward", UiBuilder.SmallSize, Muted);

        var card = Finish<HouseAdvertCard>(root);
        card.pitchText = pitch;
        card.countdownText = countdown;
        card.closeButton = close;
        card.reel = reel;
        close.OnClick.AddListener(card.PressClose);
        return card;
    }

    /// <summary>The picture window: an era's sky, hills and lane, with its fighters marching across, clipped to a frame.</summary>
    private static HouseAdvertReel BuildReel(SceneObject _box, Vector2 _top)
    {
        const float width = 840f;
        const float height = 680f;
        const float horizon = 390f;
        // The plain frame is 16 larger than the window each way, which shows as a border 8 wide
        // around the picture.
        var frame = UiBuilder.Placed("Advert Frame", _box, _top, new Vector2(width + 16f, height + 16f), new Vector2(0f, 196f));
        UiBuilder.Image(frame, null, Color.FromRgba(0x3A, 0x4A, 0x75));
        var window = UiBuilder.Placed(CardSceneName, frame.Owner, new Vector2(0.5f, 0.5f), new Vector2(width, height));
        window.Pivot = new Vector2(0.5f, 0.5f);
        // Given no content to scroll; it serves to clip the oversized and parked pictures below to
        // the window.
        window.Owner.AddComponent<ScrollRect>();
        var reel = window.Owner.AddComponent<HouseAdvertReel>();

        // The scenery pictures start without sprites, which eraArt supplies per era. Creation
        // order is drawing order: sky, far hills, near hills, ground, shots, marchers.
        reel.sky = UiBuilder.Image(UiBuilder.Rect("Sky", window.Owner), null);
        // The height follows the art's proportions at full window width, and the offset puts the
        // bottom edge on the horizon. Art twice as wide as it is high would be 420 high and start
        // at 390 − 420 = −30, its top cut off by the window.
        reel.far = UiBuilder.Image(UiBuilder.Placed("Far", window.Owner, Vector2.Zero, new Vector2(width, width * BackdropArt.FarHeight / BackdropArt.Width), new Vector2(0f, horizon - (width * BackdropArt.FarHeight / BackdropArt.Width))), null);
        reel.near = UiBuilder.Image(UiBuilder.Placed("Near", window.Owner, Vector2.Zero, new Vector2(width, width * BackdropArt.NearHeight / BackdropArt.Width), new Vector2(0f, horizon - (width * BackdropArt.NearHeight / BackdropArt.Width))), null);

        // The lane: a few ground tiles side by side, from the horizon down past the frame's foot.
        const float tileWidth = 300f;
        var tileHeight = tileWidth * BackdropArt.GroundHeight / BackdropArt.GroundTileWidth;
        // Tiles start at 0, 300 and 600, enough to cover 840. Each is one unit wider than its step
        // so that no seam shows between neighbours, and the row starts 4 above the horizon to
        // overlap the foot of the hills.
        for (var x = 0f; x < width; x += tileWidth)
        {
            reel.ground.Add(UiBuilder.Image(UiBuilder.Placed("Ground", window.Owner, Vector2.Zero, new Vector2(tileWidth + 1f, tileHeight), new Vector2(x, horizon - 4f)), null));
        }

        for (var i = 0; i < 2; i++)
        {
            // Parked out of sight: centred at x −200 and 34 wide, it ends 183 left of the window.
            var shot = UiBuilder.Image(UiBuilder.Centred("Shot", window.Owner, Vector2.Zero, new Vector2(34f, 34f), new Vector2(-200f, 0f)), GameArt.Interface.Get(UiArt.Knob), Color.FromRgba(0x9A, 0x86, 0x72));
            reel.shots.Add(shot);
        }

        for (var i = 0; i < 3; i++)
        {
            // Also parked outside, its right edge at −130 + 115 = −15. Centres alternate between y
            // 540, 570 and 540, so the marchers do not walk in one flat line.
            var marcher = UiBuilder.Image(UiBuilder.Centred("Marcher", window.Owner, Vector2.Zero, new Vector2(230f, 230f), new Vector2(-130f, horizon + 150f + (i % 2 * 30f))), null);
            marcher.PreserveAspect = true;
            reel.marchers.Add(marcher);
        }

        // Captures nothing and looks the art up on each call. The tuple's order, sky, far, near,
        // ground, is what the reel relies on.
        reel.eraArt = static era =>
        {
            var field = GameArt.Field;
            var name = ArtNames.Era(era);
            return (field.Get(ArtNames.Backdrop(name, "sky")), field.Get(ArtNames.Backdrop(name, "far")), field.Get(ArtNames.Backdrop(name, "near")), field.Get(ArtNames.Backdrop(name, "ground")));
        };
        return reel;
    }

    /// <summary>A canvas of its own under the services' object, hidden until shown.</summary>
    private static SceneObject Layer(string _name, SceneObject _parent, int _sortOrder)
    {
        var canvas = UiBuilder.Canvas(_name, _sortOrder);
        canvas.SceneObject.SetParent(_parent);
        // Switched off before any content or component is added, so the view is never active while
        // half built.
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>A full-screen panel that takes every press, so nothing under it reacts.</summary>
    private static void Blocker(string _name, SceneObject _parent, Color _color) =>
        UiBuilder.Image(UiBuilder.Rect(_name, _parent), null, _color, raycast: true);

    /// <summary>
    /// Unlike UiBuilder.Button, this places by the anchor as pivot, so with a top anchor the offset
    /// is the top edge and not the centre. The label keeps BodySize and does not shrink, so a long
    /// one needs a wider button.
    /// </summary>
    private static Button Button(string _name, SceneObject _parent, Vector2 _anchor, Vector2 _size, Vector2 _offset, Sprite _sprite, string _label, Color _labelColor)
    {
        var rect = UiBuilder.Placed(_name, _parent, _anchor, _size, _offset);
        // The image has to take presses because the label on top of it does not.
        UiBuilder.Image(rect, _sprite, raycast: true);
        var button = rect.Owner.AddComponent<Button>();
        UiBuilder.Text(UiBuilder.Rect("Label", rect.Owner), _label, UiBuilder.BodySize, _labelColor);
        return button;
    }

    private static T Finish<T>(SceneObject _root)
        where T : Component, new() => _root.AddComponent<T>();
}
