using System.Globalization;
using System.Net;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Input;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Timing;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Menus.Widgets;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Menus.Screens;

/// <summary>Sound switches and links from the main menu; during a battle the same screen is the pause menu, with an end-battle option.</summary>
public sealed class MenuSettings : MenuBase
{
    public const string ToggleEvent = "SettingsToggle";
    public const string ToggleParameter = "action";
    public const string FooterGap = "        ";

    /// <summary>The top bar's title while this screen is the pause menu of a battle.</summary>
    public const string PausedTitle = "Paused";

    public const string EndGameQuestionTitle = "End this battle?";
    public const string EndGameQuestionText = "You keep the coins collected so far.";

    /// <summary>The volume sliders run over whole percents.</summary>
    public const int VolumeSteps = 100;

    /// <summary>A volume slider fades to this while its sound is switched off; it can still be moved.</summary>
    public const float MutedSliderAlpha = 0.45f;

    /// <summary>While the sound slider moves, a click plays at the new volume at most this often (real seconds).</summary>
    public const float VolumePreviewInterval = 0.15f;

    private static readonly string[] PercentTexts = MakePercentTexts();

    public Button? privacyButton;
    public Button? termsButton;
    public Button? updateConsentButton;
    public Button? cheatsMenuButton;
    public Button? rateUsButton;
    public Button? closeButton;
    public Button? endGameButton;
    public FastToggle? vibrationsToggle;
    public FastToggle? musicToggle;
    public FastToggle? sfxToggle;
    public Slider? musicVolumeSlider;
    public Slider? sfxVolumeSlider;
    public Text? musicVolumeText;
    public Text? sfxVolumeText;
    public FastToggle? fullscreenToggle;
    public FastToggle? pauseOnFocusLossToggle;
    public FastToggle? reduceMotionToggle;
    public FastToggle? largerTextToggle;
    public Text? footerText;
    public SceneObject? normalHolder;
    public SceneObject? endGameHolder;

    /// <summary>Set before each show: true when this is the pause menu of a battle.</summary>
    public bool showEndGameOption;

    /// <summary>The privacy policy's link, set with the layout.</summary>
    public string privacyPolicyUrl = string.Empty;

    public string termsOfServiceUrl = string.Empty;

    /// <summary>Where the contact mail goes.</summary>
    public string supportEmail = string.Empty;

    private string? footer;
    private Action<bool>? windowModeChanged;
    private QBMsgBoxHandler? endGameAnswered;
    private double lastVolumePreview = double.NegativeInfinity;

    public override void Show()
    {
        updateConsentButton?.SceneObject.SetActive(QBConsentManagement.CanUpdateConsentStatus());
        cheatsMenuButton?.SceneObject.SetActive(QBNativeUtilsManager.IsInHouseDevBuild());
        if (footerText is not null)
        {
            footer ??= string.Concat(Device.AppName, FooterGap, Device.CompanyName, FooterGap, "v", Device.Version);
            footerText.Value = footer;
        }

        vibrationsToggle?.SetValueWithoutNotify(DesktopSettings.Vibration);
        musicToggle?.SetValueWithoutNotify(SaveData.MusicEnabled);
        sfxToggle?.SetValueWithoutNotify(SaveData.SfxEnabled);
        ShowVolume(musicVolumeSlider, musicVolumeText, DesktopSettings.MusicVolume, SaveData.MusicEnabled);
        ShowVolume(sfxVolumeSlider, sfxVolumeText, DesktopSettings.SfxVolume, SaveData.SfxEnabled);
        fullscreenToggle?.SetValueWithoutNotify(AppWindow.Fullscreen);
        pauseOnFocusLossToggle?.SetValueWithoutNotify(DesktopSettings.PauseOnFocusLoss);
        reduceMotionToggle?.SetValueWithoutNotify(DesktopSettings.ReduceMotion);
        largerTextToggle?.SetValueWithoutNotify(DesktopSettings.LargerText);
        normalHolder?.SetActive(!showEndGameOption);
        endGameHolder?.SetActive(showEndGameOption);

        // As the pause menu the focus starts on Resume, so the button that paused does not flip the music next.
        if (musicToggle is not null)
        {
            musicToggle.MainAction = !showEndGameOption;
        }

        // As the pause menu, Resume carries the back key's chip: one "Esc" on the panel is enough.
        closeButton?.SceneObject.Find(KeyHintChip.ObjectName)?.SetActive(!showEndGameOption);

        // Screens draw in the order they lie in; as the pause menu this one must lie over the battle screen.
        SceneObject.SetAsLastSibling();
        base.Show();
        if (showEndGameOption)
        {
            GetTopBar?.UpdateTitleText(PausedTitle);
        }
    }

    /// <summary>As the pause menu, Space, P and the gamepad's Start resume as they paused; Escape does through the back key.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (showEndGameOption && TakesKeys() && (GameInput.WasPressed(Key.Space) || GameInput.WasPressed(Key.P) || GameInput.WasPressed(PadButton.Start)))
        {
            OnBackButtonPressed();
        }
    }

    public override void OnBackButtonPressed()
    {
        if (showEndGameOption)
        {
            GameController.Instance?.ResumeGame();
        }

        MenuManager.Instance?.PopMenu(true);
    }

    public void PrivacyOnClick() => Device.OpenUrl(privacyPolicyUrl);

    public void TermsOnClick() => Device.OpenUrl(termsOfServiceUrl);

    public void UpdateConsentOnClick() => QBConsentManagement.ShowConsentForm();

    public void CheatsMenuOnClick()
    {
        if (MenuManager.Instance is { cheatsMenu: { } cheats } menus)
        {
            menus.PushMenu(cheats);
        }
    }

    /// <summary>The end-battle button asks first; the battle stays paused under the question.</summary>
    public void AskToEndGame() =>
        QBMsgBox.Show(EndGameQuestionTitle, EndGameQuestionText, QBMsgBoxType.YesNo, endGameAnswered ??= EndGameAnswered);

    public void EndGameOnClick()
    {
        MenuManager.Instance?.PopMenu(false);
        GameController.Instance?.EndGame(false);
    }

    /// <summary>Opens a mail to support with the device's details below a few empty lines.</summary>
    public void ContactUsOnClick() => Device.OpenUrl(ContactLink(supportEmail, Device.AppName, Device.DeviceModel, Device.OperatingSystem, Device.Version));

    public static string ContactLink(string _address, string _productName, string _model, string _operatingSystem, string _version)
    {
        var subject = MyEscapeURL("What I think of " + _productName);
        var body = MyEscapeURL(string.Concat("\n\n\n\n\n\n\nModel: ", _model, "\nOperating System: ", _operatingSystem, "\nApp Version: ", _version));
        return string.Concat("mailto:", _address, "?subject=", subject, "&body=", body);
    }

    /// <summary>Escapes a text for a mail link, spaces as "%20": mail apps show a "+" as it is.</summary>
    public static string MyEscapeURL(string _url) => WebUtility.UrlEncode(_url).Replace("+", "%20", StringComparison.Ordinal);

    public void VibrationsToggled(bool _newValue)
    {
        AudioController.PlayButtonClick();
        DesktopSettings.Vibration = _newValue;
        GamepadRumble.Preview();
    }

    public void MusicToggled(bool _newValue)
    {
        AudioController.SetMusicEnabled(_newValue);
        FadeWhenOff(musicVolumeSlider, _newValue);
        AudioController.PlayButtonClick();
        LogToggle(_newValue ? "MusicOn" : "MusicOff");
    }

    public void SfxToggled(bool _newValue)
    {
        AudioController.SetSfxEnabled(_newValue);
        FadeWhenOff(sfxVolumeSlider, _newValue);
        AudioController.PlayButtonClick();
        LogToggle(_newValue ? "SfxOn" : "SfxOff");
    }

    /// <summary>A slider moved, in percent: the music plays at the new volume at once.</summary>
    public void MusicVolumeChanged(float _percent)
    {
        AudioController.SetMusicVolume(_percent / VolumeSteps);
        WritePercent(musicVolumeText, _percent);
    }

    public void SfxVolumeChanged(float _percent)
    {
        AudioController.SetSfxVolume(_percent / VolumeSteps);
        WritePercent(sfxVolumeText, _percent);

        // The player hears the level being chosen, without a click on every frame of the drag.
        var now = GameTime.RealtimeSinceStartup;
        if (now - lastVolumePreview >= VolumePreviewInterval)
        {
            lastVolumePreview = now;
            AudioController.PlayButtonClick();
        }
    }

    public void FullscreenToggled(bool _newValue)
    {
        AudioController.PlayButtonClick();
        DesktopSettings.SetFullscreen(_newValue);
    }

    public void PauseOnFocusLossToggled(bool _newValue)
    {
        AudioController.PlayButtonClick();
        DesktopSettings.PauseOnFocusLoss = _newValue;
    }

    public void ReduceMotionToggled(bool _newValue)
    {
        AudioController.PlayButtonClick();
        DesktopSettings.ReduceMotion = _newValue;
    }

    public void LargerTextToggled(bool _newValue)
    {
        AudioController.PlayButtonClick();
        DesktopSettings.LargerText = _newValue;
    }

    protected override void Start()
    {
        privacyButton?.OnClick.AddListener(PrivacyOnClick);
        termsButton?.OnClick.AddListener(TermsOnClick);
        updateConsentButton?.OnClick.AddListener(UpdateConsentOnClick);
        cheatsMenuButton?.OnClick.AddListener(CheatsMenuOnClick);
        rateUsButton?.OnClick.AddListener(RateUs);
        closeButton?.OnClick.AddListener(OnBackButtonPressed);
        endGameButton?.OnClick.AddListener(AskToEndGame);
        vibrationsToggle?.onValueChanged.AddListener(VibrationsToggled);
        musicToggle?.onValueChanged.AddListener(MusicToggled);
        sfxToggle?.onValueChanged.AddListener(SfxToggled);
        musicVolumeSlider?.OnValueChanged.AddListener(MusicVolumeChanged);
        sfxVolumeSlider?.OnValueChanged.AddListener(SfxVolumeChanged);
        fullscreenToggle?.onValueChanged.AddListener(FullscreenToggled);
        pauseOnFocusLossToggle?.onValueChanged.AddListener(PauseOnFocusLossToggled);
        reduceMotionToggle?.onValueChanged.AddListener(ReduceMotionToggled);
        largerTextToggle?.onValueChanged.AddListener(LargerTextToggled);

        // F11 switches the window whether or not this screen shows; the switch follows it.
        windowModeChanged = WindowModeChanged;
        AppWindow.FullscreenChanged += windowModeChanged;
    }

    protected override void OnDestroy()
    {
        if (windowModeChanged is not null)
        {
            AppWindow.FullscreenChanged -= windowModeChanged;
        }
    }

    // A question answered after the battle ended some other way has nothing left to end.
    private void EndGameAnswered(QBMsgBoxResponse _response)
    {
        if (_response == QBMsgBoxResponse.Yes && showEndGameOption && IsMenuShowing() && TempData.currentGameState == GameState.Paused)
        {
            EndGameOnClick();
        }
    }

    private static bool TakesKeys() =>
        MenuManager.Instance?.advertBlockerPanel is not { ActiveSelf: true }
        && !QBConsentManagement.ConsentFormShowing
        && !QBMsgBox.IsShowingDialog();

    private void WindowModeChanged(bool _fullscreen) => fullscreenToggle?.SetValueWithoutNotify(_fullscreen);

    private static void ShowVolume(Slider? _slider, Text? _text, float _volume, bool _soundOn)
    {
        var percent = MathF.Round(_volume * VolumeSteps, MidpointRounding.AwayFromZero);
        _slider?.SetValueWithoutNotify(percent);
        WritePercent(_text, percent);
        FadeWhenOff(_slider, _soundOn);
    }

    private static void FadeWhenOff(Slider? _slider, bool _soundOn)
    {
        if (_slider?.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = _soundOn ? 1f : MutedSliderAlpha;
        }
    }

    private static void WritePercent(Text? _text, float _percent)
    {
        if (_text is not null)
        {
            _text.Value = PercentTexts[Math.Clamp((int)MathF.Round(_percent), 0, VolumeSteps)];
        }
    }

    private static string[] MakePercentTexts()
    {
        var texts = new string[VolumeSteps + 1];
        for (var i = 0; i <= VolumeSteps; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }

    private static void RateUs() => QBNativeManager.OpenStoreToRate();

    private static void LogToggle(string _action) => QBFirebaseManager.Analytics.LogEvent(ToggleEvent, ToggleParameter, _action);
}
