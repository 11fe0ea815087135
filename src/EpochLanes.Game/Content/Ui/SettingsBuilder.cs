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

/// <summary>
/// Lays out the settings: the sound switches with their volumes, the window's switches, the comfort switches, then
/// either the links of the ordinary screen, two to a row, or the pause menu's resume and end-battle buttons.
/// </summary>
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
    public const string ReduceMotionName = "Reduce Motion Toggle";
    public const string LargerTextName = "Larger Text Toggle";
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

    private const float PanelHeight = 1630f;
    private const float HalfWidth = 432f;
    private const float HalfOffset = 228f;
    private const float SliderWidth = 640f;
    private const float KnobSize = 72f;
    private const float LinkHeight = 104f;
    private const float SwitchX = 344f;
    private const float RowBleed = 18f;

    // A label runs from the panel's left edge to just short of the switch.
    private const float LabelWidth = 668f;
    private const float LabelX = -110f;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Wide = new(888f, UiBuilder.ButtonHeight);
    private static readonly Vector2 Link = new(HalfWidth, LinkHeight);

    public static MenuSettings Build(SceneObject _parent)
    {
        var (screen, root) = ScreenBuilder.Create<MenuSettings>(ScreenName, _parent, "Settings", BottomNavSelected.Hidden);
        var (panel, close) = ScreenBuilder.Dialog(root, CloseName, PanelHeight);
        var box = panel.Owner;
        screen.closeButton = close;

        Heading(box, "SOUND", 56f);
        (screen.musicToggle, screen.musicVolumeSlider, screen.musicVolumeText) = VolumeRow(box, MusicName, MusicVolumeName, "Music", 200f);
        screen.musicToggle.MainAction = true;
        (screen.sfxToggle, screen.sfxVolumeSlider, screen.sfxVolumeText) = VolumeRow(box, SfxName, SfxVolumeName, "Sound Effects", 355f);
        screen.vibrationsToggle = Row(box, VibrationsName, "Vibration", 480f);

        Heading(box, "WINDOW", 570f);
        screen.fullscreenToggle = Row(box, FullscreenName, "Fullscreen", 660f);
        UiBuilder.KeyHint(screen.fullscreenToggle.SceneObject, "F11");
        screen.pauseOnFocusLossToggle = Row(box, PauseOnFocusLossName, "Pause on Focus Loss", 780f, "When you switch windows mid-battle");

        Heading(box, "COMFORT", 880f);
        screen.reduceMotionToggle = Row(box, ReduceMotionName, "Reduce motion", 970f);
        screen.largerTextToggle = Row(box, LargerTextName, "Larger text", 1090f);

        // The links are secondary: compact buttons two to a row, so the switches above keep their room.
        var normal = UiBuilder.Rect(NormalHolderName, box).Owner;
        Heading(normal, "MORE", 1185f);
        screen.rateUsButton = LinkButton(RateName, normal, ButtonStyle.Gold, "Rate Epoch Lanes", -HalfOffset, 1270f);
        var contact = LinkButton(ContactName, normal, ButtonStyle.Slate, "Contact Support", HalfOffset, 1270f);
        contact.OnClick.AddListener(screen.ContactUsOnClick);
        screen.privacyButton = LinkButton(PrivacyName, normal, ButtonStyle.Slate, "Privacy Policy", -HalfOffset, 1386f);
        screen.termsButton = LinkButton(TermsName, normal, ButtonStyle.Slate, "Terms of Service", HalfOffset, 1386f);
        screen.updateConsentButton = LinkButton(ConsentName, normal, ButtonStyle.Slate, "Advert Consent", -HalfOffset, 1502f);
        screen.cheatsMenuButton = LinkButton(CheatsName, normal, ButtonStyle.Slate, "Developer Cheats", HalfOffset, 1502f);
        screen.normalHolder = normal;

        var endGame = UiBuilder.Rect(EndGameHolderName, box).Owner;
        UiBuilder.Text(UiBuilder.Centred("Resume Keys", endGame, Top, new Vector2(888f, 64f), new Vector2(0f, 1180f)), "Esc, Space or P resumes", UiBuilder.BodySize, UiBuilder.Muted);
        var resume = UiBuilder.Button(ResumeName, endGame, Top, Wide, ButtonStyle.Gold, "Resume", new Vector2(0f, 1290f), UiBuilder.HeadingSize);
        resume.MainAction = true;
        UiBuilder.KeyHint(resume.SceneObject, "Esc");
        resume.SceneObject.AddComponent<ButtonClickAudio>();
        resume.OnClick.AddListener(screen.OnBackButtonPressed);
        screen.endGameButton = UiBuilder.Button(EndGameName, endGame, Top, Wide, ButtonStyle.Danger, "End Battle", new Vector2(0f, 1435f));
        UiBuilder.Text(UiBuilder.Centred("End Game Note", endGame, Top, new Vector2(888f, 56f), new Vector2(0f, 1530f)), "Ending now counts as a lost battle", UiBuilder.SmallSize, UiBuilder.Muted);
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
    /// <remarks>
    /// The whole row is the switch: a click on its label flips it, and the focus moving up or down from a volume
    /// slider on the left meets it.
    /// </remarks>
    private static FastToggle Row(SceneObject _parent, string _name, string _label, float _y, string? _note = null)
    {
        // A little wider than the label and switch, so the focus ring keeps clear of both.
        var row = UiBuilder.Centred(_name, _parent, Top, new Vector2(888f + (2f * RowBleed), 100f), new Vector2(0f, _y));
        UiBuilder.Image(row, null, Color.Clear, raycast: true);
        var middle = new Vector2(0.5f, 0.5f);
        UiBuilder.Text(UiBuilder.Centred(_name + " Label", row.Owner, middle, new Vector2(LabelWidth, 72f), new Vector2(LabelX, _note is null ? 0f : -24f)), _label, UiBuilder.BodySize, Color.White, TextAnchor.MiddleLeft);
        if (_note is not null)
        {
            UiBuilder.Text(UiBuilder.Centred(_name + " Note", row.Owner, middle, new Vector2(LabelWidth, 44f), new Vector2(LabelX, 32f)), _note, UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleLeft);
        }

        var (_, on) = UiBuilder.SwitchTrack("Switch", row.Owner, new Vector2(1f, 0.5f), new Vector2(-100f - RowBleed, 0f), false);
        var toggle = row.Owner.AddComponent<FastToggle>();
        toggle.objectToToggle = on;
        return toggle;
    }

    private static Button LinkButton(string _name, SceneObject _parent, ButtonStyle _style, string _label, float _x, float _y) =>
        Clicking(UiBuilder.Button(_name, _parent, Top, Link, _style, _label, new Vector2(_x, _y)));

    /// <summary>A switch row whose label has the volume in percent beside it and a volume slider under it.</summary>
    private static (FastToggle Toggle, Slider Volume, Text Percent) VolumeRow(SceneObject _parent, string _toggleName, string _sliderName, string _label, float _y)
    {
        var left = -444f;
        var sliderCentre = left + (SliderWidth * 0.5f);
        UiBuilder.Text(UiBuilder.Centred(_toggleName + " Label", _parent, Top, new Vector2(SliderWidth - 160f, 72f), new Vector2(left + ((SliderWidth - 160f) * 0.5f), _y - 40f)), _label, UiBuilder.BodySize, Color.White, TextAnchor.MiddleLeft);
        var percent = UiBuilder.Text(UiBuilder.Centred(_sliderName + " Value", _parent, Top, new Vector2(160f, 64f), new Vector2(left + SliderWidth - 80f, _y - 40f)), "100%", UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleRight);
        var slider = VolumeSlider(_sliderName, _parent, new Vector2(sliderCentre, _y + 34f));
        var toggle = UiBuilder.Switch(_toggleName, _parent, Top, new Vector2(SwitchX, _y));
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
        // Narrower than the track by one knob, 640 - 72 = 568, because the knob's centre travels
        // only this far. At 96 high it is also easier to press than the 36 high track.
        var grip = UiBuilder.Centred(_name, _parent, Top, new Vector2(SliderWidth - KnobSize, 96f), _offset);
        UiBuilder.Image(grip, null, Color.Clear, raycast: true);

        var track = UiBuilder.Rect("Track", grip.Owner);
        // Negative side edges push the track 36 past the grip at both ends, back to the full 640,
        // so the knob at either extreme still lies within it.
        track.SetEdges(-half, 30f, -half, 30f);
        UiBuilder.Image(track, ui.Get(UiArt.BarBack), raycast: true).BorderScale = 0.8f;
        var fillArea = UiBuilder.Rect("Fill Area", track.Owner);
        // Takes off at the sides what the track added, so the fill is measured over the same 568
        // as the knob's travel and its end stays beneath the knob.
        fillArea.SetEdges(half, 5f, half, 5f);
        var fill = UiBuilder.Rect("Fill", fillArea.Owner);
        // The fill area begins 36 inside the track, so a left edge of 5 - 36 = -31 brings the fill
        // back to 5 from the track's end, the same margin it has above and below.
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
        // Set after the range, so that the maximum is already in force, and without notifying, so
        // that building the screen does not count as a volume change.
        slider.SetValueWithoutNotify(MenuSettings.VolumeSteps);
        return slider;
    }

    /// <summary>
    /// Returns the button it was given, so a call can wrap the creation inside an assignment. Each
    /// call adds another audio component, so use it once per button.
    /// </summary>
    private static Button Clicking(Button _button)
    {
        _button.SceneObject.AddComponent<ButtonClickAudio>();
        return _button;
    }
}
