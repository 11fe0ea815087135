namespace EpochLanes.Game.Menus.Widgets;

/// <summary>Where a kill coin is in its flight: bursting out, waiting, then flying to the counter.</summary>
internal enum FlightStage
{
    Start = 0,
    Burst,
    AfterBurst,
    Waiting,
    Travel,
}
