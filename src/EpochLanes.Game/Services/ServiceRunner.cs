using EpochLanes.Engine.Core;
using EpochLanes.Engine.Timing;
using EpochLanes.Game.Content.Ui;
using EpochLanes.Game.Menus;

namespace EpochLanes.Game.Services;

/// <summary>Runs the services' work on the main thread each frame and carries their cards, banner and dialog.</summary>
public sealed class ServiceRunner : Component
{
    /// <summary>After the game controller has written the frame's time, before the rest of the game.</summary>
    public const int RunnerExecutionOrder = -900;

    public const string ObjectName = "Services";

    public HouseAdvertCard Card { get; private set; } = null!;

    public HouseBanner Banner { get; private set; } = null!;

    public ConsentDialog Consent { get; private set; } = null!;

    public override int ExecutionOrder => RunnerExecutionOrder;

    protected override void Awake()
    {
        (Banner, Consent, Card) = ServiceViewsBuilder.Build(SceneObject);
        FocusRingBuilder.Build(SceneObject);
    }

    protected override void Update()
    {
        DesktopServices.Queue.Drain();
        HouseAdverts.Tick(GameTime.UnscaledDeltaTime);

        // Before the screens are up (the consent dialog over the loading scene) keys and pads still answer.
        if (MenuManager.Instance is null)
        {
            KeyNavigation.Run();
        }
    }
}
