using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Art;
using EpochLanes.Game.Menus;
using EpochLanes.Game.Menus.Screens;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Content.Ui;

/// <summary>Lays out the settings: the sound switches with their volumes, the window's switches, then either the links of the ordinary screen or the pause menu's resume and end-battle buttons.</summary>
public static class SettingsBuilder
{
    public const string ScreenName = "Settings";
    public const string CloseName = "Settings Close";
    public const string MusicName = "Music Toggle";
    public const string SfxName = "Sfx Toggle";
    public const string VibrationsName = "Vibrations Toggle";
    public const string MusicVolumeName = "Music Volume";
    public const string SfxVolumeName = "Sfx Volume";
    public const string FullscreenName = "Fullscreen Toggle";
    public const string PauseOnFocusLossName = "Focus Pause Toggle";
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

    private const float PanelHeight = 1610f;
    private const float HalfWidth = 432f;
    private const float HalfOffset = 228f;
    private const float SliderWidth = 640f;
    private const float KnobSize = 72f;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Wide = new(888f, UiBuilder.ButtonHeight);
    private static readonly Vector2 Half = new(HalfWidth, UiBuilder.ButtonHeight);

    public static MenuSettings Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuSettings>(ScreenName, _parent, "Settings", BottomNavSelected.Hidden);
        var (panel, close) = ScreenBuilder.Dialog(root, CloseName, PanelHeight);
        var box = panel.Owner;
        screen.closeButton = close;

        Heading(box, "SOUND", 64f);
        (screen.musicToggle, screen.musicVolumeSlider, screen.musicVolumeText) = VolumeRow(box, MusicName, MusicVolumeName, "Music", 215f);
        screen.musicToggle.MainAction = true;
        (screen.sfxToggle, screen.sfxVolumeSlider, screen.sfxVolumeText) = VolumeRow(box, SfxName, SfxVolumeName, "Sound Effects", 380f);
        screen.vibrationsToggle = Row(box, VibrationsName, "Vibration", 510f);

        Heading(box, "WINDOW", 600f);
        screen.fullscreenToggle = Row(box, FullscreenName, "Fullscreen", 690f);
        UiBuilder.KeyHint(screen.fullscreenToggle.SceneObject, "F11");
        screen.pauseOnFocusLossToggle = Row(box, PauseOnFocusLossName, "Pause on Focus Loss", 820f, "When you switch windows mid-battle");

        var normal = UiBuilder.Rect(NormalHolderName, box).Owner;
        Heading(normal, "MORE", 935f);
        screen.rateUsButton = Clicking(UiBuilder.Button(RateName, normal, Top, Wide, ButtonStyle.Gold, "Rate Epoch Lanes", new Vector2(0f, 1030f)));
        var contact = Clicking(UiBuilder.Button(ContactName, normal, Top, Half, ButtonStyle.Slate, "Contact Support", new Vector2(-HalfOffset, 1175f)));
        contact.OnClick.AddListener(screen.ContactUsOnClick);
        screen.updateConsentButton = Clicking(UiBuilder.Button(ConsentName, normal, Top, Half, ButtonStyle.Slate, "Advert Consent", new Vector2(HalfOffset, 1175f)));
        screen.privacyButton = Clicking(UiBuilder.Button(PrivacyName, normal, Top, Half, ButtonStyle.Slate, "Privacy Policy", new Vector2(-HalfOffset, 1320f)));
        screen.termsButton = Clicking(UiBuilder.Button(TermsName, normal, Top, Half, ButtonStyle.Slate, "Terms of Service", new Vector2(HalfOffset, 1320f)));
        screen.cheatsMenuButton = Clicking(UiBuilder.Button(CheatsName, normal, Top, Wide, ButtonStyle.Slate, "Developer Cheats", new Vector2(0f, 1465f)));
        screen.normalHolder = normal;

        var endGame = UiBuilder.Rect(EndGameHolderName, box).Owner;
        UiBuilder.Text(UiBuilder.Centred("Resume Keys", endGame, Top, new Vector2(888f, 90f), new Vector2(0f, 985f)), "Esc, Space or P resumes", UiBuilder.BodySize, UiBuilder.Muted);
        var resume = UiBuilder.Button(ResumeName, endGame, Top, new Vector2(888f, 150f), ButtonStyle.Gold, "Resume", new Vector2(0f, 1135f), UiBuilder.HeadingSize);
        resume.MainAction = true;
        UiBuilder.KeyHint(resume.SceneObject, "Esc");
        resume.SceneObject.AddComponent<ButtonClickAudio>();
        resume.OnClick.AddListener(screen.OnBackButtonPressed);
        screen.endGameButton = UiBuilder.Button(EndGameName, endGame, Top, Wide, ButtonStyle.Danger, "End Battle", new Vector2(0f, 1320f));
        UiBuilder.Text(UiBuilder.Centred("End Game Note", endGame, Top, new Vector2(888f, 60f), new Vector2(0f, 1415f)), "Ending now counts as a lost battle", UiBuilder.SmallSize, UiBuilder.Muted);
        endGame.SetActive(false);
        screen.endGameHolder = endGame;

        var footer = UiBuilder.Text(UiBuilder.Centred(FooterName, box, new Vector2(0.5f, 1f), new Vector2(888f, 50f), new Vector2(0f, -40f)), string.Empty, UiBuilder.SmallSize, UiBuilder.Muted);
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

    /// <summary>A label on the left and a switch on the right, with an optional line of explanation under the label.</summary>
    private static FastToggle Row(SceneObject _parent, string _name, string _label, float _y, string? _note = null)
    {
        var labelY = _note is null ? _y : _y - 22f;
        UiBuilder.Text(UiBuilder.Centred(_name + " Label", _parent, Top, new Vector2(888f, 64f), new Vector2(0f, labelY)), _label, UiBuilder.BodySize, Color.White, TextAnchor.MiddleLeft);
        if (_note is not null)
        {
            UiBuilder.Text(UiBuilder.Centred(_name + " Note", _parent, Top, new Vector2(888f, 44f), new Vector2(0f, _y + 30f)), _note, UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleLeft);
        }

        return UiBuilder.Switch(_name, _parent, Top, new Vector2(344f, _y));
    }

    /// <summary>A switch row whose label has the volume in percent beside it and a volume slider under it.</summary>
    private static (FastToggle Toggle, Slider Volume, Text Percent) VolumeRow(SceneObject _parent, string _toggleName, string _sliderName, string _label, float _y)
    {
        var left = -444f;
        var sliderCentre = left + (SliderWidth * 0.5f);
        UiBuilder.Text(UiBuilder.Centred(_toggleName + " Label", _parent, Top, new Vector2(SliderWidth, 64f), new Vector2(sliderCentre, _y - 40f)), _label, UiBuilder.BodySize, Color.White, TextAnchor.MiddleLeft);
        var percent = UiBuilder.Text(UiBuilder.Centred(_sliderName + " Value", _parent, Top, new Vector2(160f, 64f), new Vector2(left + SliderWidth - 80f, _y - 40f)), "100%", UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleRight);
        var slider = VolumeSlider(_sliderName, _parent, new Vector2(sliderCentre, _y + 34f));
        var toggle = UiBuilder.Switch(_toggleName, _parent, Top, new Vector2(344f, _y));
        return (toggle, slider, percent);
    }

    /// <summary>A horizontal slider over whole percents: a dark track, a gold fill up to a round knob, and a grip taller than the track.</summary>
    /// <remarks>
    /// The slider's own rectangle is the knob's travel, so the knob stays under the pointer; the track and the knob reach half a
    /// knob further each way and take presses too.
    /// </remarks>
    private static Slider VolumeSlider(string _name, SceneObject _parent, Vector2 _offset)
    {
        var ui = GameArt.Interface;
        var half = KnobSize * 0.5f;
        var grip = UiBuilder.Centred(_name, _parent, Top, new Vector2(SliderWidth - KnobSize, 96f), _offset);
        UiBuilder.Image(grip, null, Color.Clear, raycast: true);

        var track = UiBuilder.Rect("Track", grip.Owner);
        track.SetEdges(-half, 30f, -half, 30f);
        UiBuilder.Image(track, ui.Get(UiArt.BarBack), raycast: true).BorderScale = 0.8f;
        var fillArea = UiBuilder.Rect("Fill Area", track.Owner);
        fillArea.SetEdges(half, 5f, half, 5f);
        var fill = UiBuilder.Rect("Fill", fillArea.Owner);
        fill.SetEdges(5f - half, 0f, 0f, 0f);
        UiBuilder.Image(fill, ui.Get(UiArt.Pill), UiBuilder.Gold).BorderScale = 0.26f;

        var handle = UiBuilder.Centred("Handle", grip.Owner, new Vector2(0f, 0.5f), new Vector2(KnobSize, KnobSize));
        var knob = UiBuilder.Image(handle, ui.Get(UiArt.Knob), raycast: true);

        grip.Owner.AddComponent<UiGroup>();
        var slider = grip.Owner.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.MinValue = 0f;
        slider.MaxValue = MenuSettings.VolumeSteps;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(MenuSettings.VolumeSteps);
        return slider;
    }

    private static Button Clicking(Button _button)
    {
        _button.SceneObject.AddComponent<ButtonClickAudio>();
        return _button;
    }
}
