namespace EpochLanes.Engine.UI;

/// <summary>Along which axis a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}
