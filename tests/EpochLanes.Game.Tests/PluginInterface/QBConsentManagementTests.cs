/*
 * Checks the advert consent flow through the public consent calls, clicks on the dialog's buttons
 * and the text kept in the preference store. Either answer, once stored, allows adverts to be
 * requested and stops the form from being due. The end of a battle opens the form only while there
 * is no answer. The last test uses reflection to compare the answer's key with the other profile
 * keys.
 */
using System.Reflection;
using EpochLanes.Engine.Storage;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Controllers;
using EpochLanes.Game.Data;
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Tests.PluginInterface;

[Collection(GameCollection.Name)]
public sealed class QBConsentManagementTests
{
    private static ConsentDialog Dialog => DesktopServices.Runner.Consent;

    [Fact]
    public void The_answer_is_kept_in_the_profile_and_lets_adverts_be_requested_whichever_it_is()
    {
        var host = TestGame.Boot();
        var store = Preferences.Store;
        var dismissed = new List<bool>();
        // The callback records ConsentFormShowing as it stands during the dismissal, so the
        // expected [false] shows both that listeners run after the flag is cleared and that they
        // run once.
        QBConsentManagement.AddListenerOnConsentDismissed(() => dismissed.Add(QBConsentManagement.ConsentFormShowing));
        Assert.Equal((false, true), (QBConsentManagement.CanRequestAds(), QBConsentManagement.ShouldShowConsentForm()));

        QBConsentManagement.ShowConsentForm();
        QBConsentManagement.ShowConsentForm();
        Assert.True(QBConsentManagement.ConsentFormShowing && Dialog.IsOpen);
        host.Click(ServiceViewsBuilder.ConsentDeclineName);
        // The decline has already closed the dialog, so this late press must neither change the
        // stored answer nor raise a second dismissal.
        Dialog.PressAccept();

        Assert.Equal([false], dismissed);
        Assert.False(Dialog.IsOpen);
        Assert.Equal("Declined", store.GetString("AdvertConsentAnswer", ""));
        // Resetting over the same store makes the next checks depend on the saved answer.
        GameStatics.Reset(TimeProvider.System, store);
        Assert.Equal((true, false), (QBConsentManagement.CanRequestAds(), QBConsentManagement.ShouldShowConsentForm()));

        QBConsentManagement.ShowConsentForm();
        Assert.Equal("Your answer now: Decline", host.ReadText("Consent Current"));
        host.Click(ServiceViewsBuilder.ConsentAcceptName);
        Assert.Equal("Accepted", store.GetString("AdvertConsentAnswer", ""));
    }

    [Fact]
    public void The_end_of_a_battle_asks_for_consent_until_it_is_answered()
    {
        var host = TestGame.Boot();
        host.Step(1f / 60f);
        var game = GameController.Instance!;

        game.StartGame();
        game.EndGame(false);
        Assert.True(QBConsentManagement.ConsentFormShowing);
        host.Click(ServiceViewsBuilder.ConsentAcceptName);

        game.StartGame();
        game.EndGame(false);
        Assert.False(QBConsentManagement.ConsentFormShowing);
    }

    [Fact]
    public void The_answers_key_is_no_other_profile_values_key()
    {
        // Takes static fields whose value has a private string field named "key"; other fields
        // yield null and drop out at OfType.
        var keys = new[] { typeof(SaveData), typeof(CardData) }.SelectMany(t => t.GetFields(BindingFlags.NonPublic | BindingFlags.Static))
            .Select(f => f.GetValue(null))
            .Select(v => v?.GetType().GetField("key", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(v) as string)
            .OfType<string>()
            .Concat(typeof(ProfileKeys).GetFields().Select(f => (string)f.GetValue(null)!))
            .ToList();

        // Without this floor, a renamed "key" field could empty the list and let the next check
        // pass on nothing.
        Assert.True(keys.Count > 30);
        // Prefixes are tested both ways, so neither key may begin with the other; equal keys fail
        // too.
        Assert.DoesNotContain(keys, k => k.StartsWith(HouseConsent.AnswerKey, StringComparison.Ordinal) || HouseConsent.AnswerKey.StartsWith(k, StringComparison.Ordinal));
    }
}
