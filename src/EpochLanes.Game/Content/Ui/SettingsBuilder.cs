using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the settings: three switches, then either the links of the ordinary screen or the pause menu's resume and end-battle buttons.</summary>
public static class SettingsBuilder
{
    public const string ScreenName = "Settings";
    public const string CloseName = "Settings Close";
    public const string MusicName = "Music Toggle";
    public const string SfxName = "Sfx Toggle";
    public const string VibrationsName = "Vibrations Toggle";
    public const string NormalHolderName = "Normal Holder";
    public const string EndGameHolderName = "End Game Holder";
    public const string RateName = "Rate Button";
    public const string ContactName = "Contact Button";
    public const string PrivacyName = "Privacy Button";
    public const string TermsName = "Terms Button";
    public const string ConsentName = "Consent Button";
    public const string CheatsName = "Cheats Button";
    public const string ResumeName = "Resume Button";
    public const string EndGameName = "End Game Button";
    public const string FooterName = "Settings Footer";

    private const float PanelHeight = 1470f;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Wide = new(888f, UiBuilder.ButtonHeight);

    public static MenuSettings Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuSettings>(ScreenName, _parent, "Settings", BottomNavSelected.Hidden);
        var (panel, close) = ScreenBuilder.Dialog(root, CloseName, PanelHeight);
        var box = panel.Owner;
        screen.closeButton = close;

        Heading(box, "SOUND", 64f);
        screen.musicToggle = Row(box, MusicName, "Music", 170f);
        screen.sfxToggle = Row(box, SfxName, "Sound Effects", 300f);
        screen.vibrationsToggle = Row(box, VibrationsName, "Vibration", 430f);

        var normal = UiBuilder.Rect(NormalHolderName, box).Owner;
        Heading(normal, "MORE", 540f);
        screen.rateUsButton = Clicking(UiBuilder.Button(RateName, normal, Top, Wide, ButtonStyle.Gold, "Rate Epoch Lanes", new Vector2(0f, 640f)));
        var contact = Clicking(UiBuilder.Button(ContactName, normal, Top, Wide, ButtonStyle.Slate, "Contact Support", new Vector2(0f, 790f)));
        contact.OnClick.AddListener(screen.ContactUsOnClick);
        screen.privacyButton = Clicking(UiBuilder.Button(PrivacyName, normal, Top, new Vector2(432f, UiBuilder.ButtonHeight), ButtonStyle.Slate, "Privacy Policy", new Vector2(-228f, 940f)));
        screen.termsButton = Clicking(UiBuilder.Button(TermsName, normal, Top, new Vector2(432f, UiBuilder.ButtonHeight), ButtonStyle.Slate, "Terms of Service", new Vector2(228f, 940f)));
        screen.updateConsentButton = Clicking(UiBuilder.Button(ConsentName, normal, Top, Wide, ButtonStyle.Slate, "Advert Consent", new Vector2(0f, 1090f)));
        screen.cheatsMenuButton = Clicking(UiBuilder.Button(CheatsName, normal, Top, Wide, ButtonStyle.Slate, "Developer Cheats", new Vector2(0f, 1240f)));
        screen.normalHolder = normal;

        var endGame = UiBuilder.Rect(EndGameHolderName, box).Owner;
        UiBuilder.Text(UiBuilder.Centred("Paused Title", endGame, Top, new Vector2(888f, 90f), new Vector2(0f, 680f)), "BATTLE PAUSED", UiBuilder.HeadingSize, UiBuilder.Gold);
        var resume = UiBuilder.Button(ResumeName, endGame, Top, new Vector2(888f, 150f), ButtonStyle.Gold, "Resume", new Vector2(0f, 860f), UiBuilder.HeadingSize);
        UiBuilder.KeyHint(resume.SceneObject, "Esc");
        resume.SceneObject.AddComponent<ButtonClickAudio>();
        resume.OnClick.AddListener(screen.OnBackButtonPressed);
        screen.endGameButton = UiBuilder.Button(EndGameName, endGame, Top, Wide, ButtonStyle.Danger, "End Battle", new Vector2(0f, 1060f));
        UiBuilder.Text(UiBuilder.Centred("End Game Note", endGame, Top, new Vector2(888f, 60f), new Vector2(0f, 1160f)), "Ending now counts as a lost battle", UiBuilder.SmallSize, UiBuilder.Muted);
        endGame.SetActive(false);
        screen.endGameHolder = endGame;

        var footer = UiBuilder.Text(UiBuilder.Centred(FooterName, box, new Vector2(0.5f, 1f), new Vector2(888f, 60f), new Vector2(0f, -56f)), string.Empty, UiBuilder.SmallSize, UiBuilder.Muted);
        footer.BestFit = true;
        footer.MaxFontSize = UiBuilder.SmallSize;
        footer.MinFontSize = 20f;
        footer.WordWrap = false;
        screen.footerText = footer;

        screen.privacyPolicyUrl = ShippedDocuments.Link(ShippedDocuments.PrivacyPolicy);
        screen.termsOfServiceUrl = ShippedDocuments.Link(ShippedDocuments.TermsOfService);
        screen.supportEmail = DesktopServices.Settings.SupportEmail;
        return screen;
    }

    private static void Heading(SceneObject _parent, string _text, float _y) =>
        UiBuilder.Text(UiBuilder.Centred(_text + " Heading", _parent, Top, new Vector2(888f, 50f), new Vector2(0f, _y)), _text, UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleLeft);

    private static FastToggle Row(SceneObject _parent, string _name, string _label, float _y)
    {
        UiBuilder.Text(UiBuilder.Centred(_name + " Label", _parent, Top, new Vector2(888f, 100f), new Vector2(0f, _y)), _label, UiBuilder.BodySize, Color.White, TextAnchor.MiddleLeft);
        return UiBuilder.Switch(_name, _parent, Top, new Vector2(344f, _y));
    }

    private static Button Clicking(Button _button)
    {
        _button.SceneObject.AddComponent<ButtonClickAudio>();
        return _button;
    }
}
