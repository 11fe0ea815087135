using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Rendering;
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
    public const string CardName = "House Advert Card";
    public const string CardCountdownName = "Advert Countdown";
    public const string CardCloseName = "Advert Close";

    /// <summary>Above the screens and their messages; the advert card above everything.</summary>
    public const int BannerSortOrder = 9_000;
    public const int ConsentSortOrder = 10_000;
    public const int CardSortOrder = 10_100;

    public const string ConsentText =
        "Epoch Lanes shows adverts of its own, and only when you ask for a reward. "
        + "Nothing about you is collected or sent anywhere: play statistics stay in a file on this computer. "
        + "Whatever you answer, you can change it in Settings.";

    private static readonly Color Veil = new(0f, 0f, 0f, 0.65f);
    private static readonly Color CardBackdrop = Color.FromRgba(0x0E, 0x14, 0x28);
    private static readonly Color Muted = Color.FromRgba(0xC9, 0xD3, 0xEE);

    public static (HouseBanner Banner, ConsentDialog Consent, HouseAdvertCard Card) Build(SceneObject _parent)
    {
        ArgumentNullException.ThrowIfNull(_parent);
        return (BuildBanner(_parent), BuildConsent(_parent), BuildCard(_parent));
    }

    private static HouseBanner BuildBanner(SceneObject _parent)
    {
        var root = Layer(BannerName, _parent, BannerSortOrder);
        var strip = UiBuilder.Placed("Banner Strip", root, new Vector2(0.5f, 1f), new Vector2(Letterbox.ReferenceWidth, HouseAdverts.BannerCanvasHeight));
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

        var panel = UiBuilder.Placed("Consent Panel", root, new Vector2(0.5f, 0.5f), new Vector2(940f, 1100f));
        UiBuilder.Image(panel, ui.Get(UiArt.DialogPanel), raycast: true);
        var box = panel.Owner;
        UiBuilder.Text(UiBuilder.Placed("Consent Title", box, new Vector2(0.5f, 0.1f), new Vector2(840f, 90f)), "Adverts and privacy", UiBuilder.HeadingSize);
        UiBuilder.Text(UiBuilder.Placed("Consent Body", box, new Vector2(0.5f, 0.42f), new Vector2(840f, 560f)), ConsentText, UiBuilder.BodySize);
        var current = UiBuilder.Text(UiBuilder.Placed("Consent Current", box, new Vector2(0.5f, 0.63f), new Vector2(840f, 64f)), string.Empty, UiBuilder.BodySize, Muted);
        var accept = Button(ConsentAcceptName, box, new Vector2(0.5f, 0.74f), new Vector2(600f, 130f), ui.Get(UiArt.ButtonGold), "Accept", UiBuilder.DarkText);
        var decline = Button(ConsentDeclineName, box, new Vector2(0.5f, 0.89f), new Vector2(600f, 120f), ui.Get(UiArt.ButtonSlate), "Decline", Color.White);

        var dialog = Finish<ConsentDialog>(root);
        dialog.currentAnswerText = current;
        accept.OnClick.AddListener(dialog.PressAccept);
        decline.OnClick.AddListener(dialog.PressDecline);
        return dialog;
    }

    private static HouseAdvertCard BuildCard(SceneObject _parent)
    {
        var ui = GameArt.Interface;
        var root = Layer(CardName, _parent, CardSortOrder);
        Blocker("Advert Backdrop", root, CardBackdrop);

        var panel = UiBuilder.Placed("Advert Panel", root, new Vector2(0.5f, 0.42f), new Vector2(920f, 980f));
        UiBuilder.Image(panel, ui.Get(UiArt.Panel));
        var box = panel.Owner;
        UiBuilder.Text(UiBuilder.Placed("Advert Title", box, new Vector2(0.5f, 0.12f), new Vector2(820f, 110f)), "Epoch Lanes", UiBuilder.TitleSize, UiBuilder.Gold);
        UiBuilder.Text(UiBuilder.Placed("Advert Tag", box, new Vector2(0.5f, 0.22f), new Vector2(820f, 50f)), "A word from the game", UiBuilder.SmallSize, Muted);
        var pitch = UiBuilder.Text(UiBuilder.Placed("Advert Pitch", box, new Vector2(0.5f, 0.52f), new Vector2(800f, 420f)), string.Empty, UiBuilder.BodySize);
        var countdown = UiBuilder.Text(UiBuilder.Placed(CardCountdownName, box, new Vector2(0.5f, 0.86f), new Vector2(820f, 90f)), string.Empty, UiBuilder.HeadingSize, UiBuilder.Gold);

        var close = Button(CardCloseName, root, new Vector2(0.5f, 0.84f), new Vector2(420f, 130f), ui.Get(UiArt.ButtonSlate), "Close", Color.White);
        UiBuilder.Text(UiBuilder.Placed("Advert Close Hint", root, new Vector2(0.5f, 0.84f), new Vector2(900f, 50f), new Vector2(0f, 110f)),
            "Closing before the end forfeits the reward", UiBuilder.SmallSize, Muted);

        var card = Finish<HouseAdvertCard>(root);
        card.pitchText = pitch;
        card.countdownText = countdown;
        card.closeButton = close;
        close.OnClick.AddListener(card.PressClose);
        return card;
    }

    /// <summary>A canvas of its own under the services' object, hidden until shown.</summary>
    private static SceneObject Layer(string _name, SceneObject _parent, int _sortOrder)
    {
        var canvas = UiBuilder.Canvas(_name, _sortOrder);
        canvas.SceneObject.SetParent(_parent);
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>A full-screen panel that takes every press, so nothing under it reacts.</summary>
    private static void Blocker(string _name, SceneObject _parent, Color _color) =>
        UiBuilder.Image(UiBuilder.Rect(_name, _parent), null, _color, raycast: true);

    private static Button Button(string _name, SceneObject _parent, Vector2 _anchor, Vector2 _size, Sprite _sprite, string _label, Color _labelColor)
    {
        var rect = UiBuilder.Placed(_name, _parent, _anchor, _size);
        UiBuilder.Image(rect, _sprite, raycast: true);
        var button = rect.Owner.AddComponent<Button>();
        UiBuilder.Text(UiBuilder.Rect("Label", rect.Owner), _label, UiBuilder.BodySize, _labelColor);
        return button;
    }

    private static T Finish<T>(SceneObject _root)
        where T : Component, new() => _root.AddComponent<T>();
}
