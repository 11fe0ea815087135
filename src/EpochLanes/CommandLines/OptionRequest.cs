namespace EpochLanes.CommandLines;

/// <summary>An option that prints something and ends the run in place of running it.</summary>
internal enum OptionRequest
{
    Help,
    Version,
}
