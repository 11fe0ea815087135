using EpochLanes.Engine.Core;
using EpochLanes.Game.PluginInterface;

namespace EpochLanes.Game.Services;

/// <summary>Answers the consent dialog for the bot (--autoplay) and the developer routes and battles (--route, --battle), so a run on a fresh profile gets past it.</summary>
public sealed class AutoPlayConsent : Component
{
    public const string ObjectName = "Autoplay Consent";

    internal static void Add()
    {
        var holder = new SceneObject(ObjectName);
        holder.SurvivesSceneChange = true;
        holder.AddComponent<AutoPlayConsent>();
    }

    protected override void Update()
    {
        if (QBConsentManagement.ConsentFormShowing)
        {
            DesktopServices.Runner.Consent.PressDecline();
        }
    }
}
