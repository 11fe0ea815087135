/*
 * Checks that AutoPlayConsent leaves the answer open while no form is showing, then declines and
 * closes the form in the first frame after it opens, so that unattended play is not held up.
 */
using EpochLanes.Game.PluginInterface;
using EpochLanes.Game.Services;

namespace EpochLanes.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class AutoPlayConsentTests
{
    [Fact]
    public void The_bot_answers_the_consent_dialog_the_frame_it_opens_so_a_fresh_profile_gets_to_its_battles()
    {
        var host = TestGame.Boot(_withGame: false);
        AutoPlayConsent.Add();
        host.Step(1f / 60f);
        Assert.Equal(ConsentAnswer.Unanswered, HouseConsent.Answer);

        QBConsentManagement.ShowConsentForm();
        host.Step(1f / 60f);

        Assert.False(QBConsentManagement.ConsentFormShowing);
        Assert.Equal(ConsentAnswer.Declined, HouseConsent.Answer);
    }
}
