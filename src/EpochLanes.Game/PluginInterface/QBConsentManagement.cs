using EpochLanes.Game.Services;

namespace EpochLanes.Game.PluginInterface;

/// <summary>Advert consent: whether adverts may be requested, and the consent form.</summary>
public static class QBConsentManagement
{
    /// <summary>True from <see cref="ShowConsentForm"/> until the form closes.</summary>
    public static bool ConsentFormShowing => HouseConsent.FormShowing;

    /// <summary>Adverts may be requested once the player has answered, whichever the answer.</summary>
    public static bool CanRequestAds() => HouseConsent.HasAnswer;

    /// <summary>The form is wanted until the player has answered it.</summary>
    public static bool ShouldShowConsentForm() => !HouseConsent.HasAnswer;

    /// <summary>The player can always open the form again to change the answer.</summary>
    public static bool CanUpdateConsentStatus() => true;

    public static void ShowConsentForm() => HouseConsent.ShowForm();

    /// <summary>The back key on the consent form: asked again, it closes and the answer stands; asked for the first time, it waits for one.</summary>
    public static void BackPressed() => HouseConsent.KeepAnswer();

    /// <summary>Told each time the form closes, after <see cref="ConsentFormShowing"/> is cleared.</summary>
    public static void AddListenerOnConsentDismissed(Action _listener) => HouseConsent.AddDismissedListener(_listener);
}
