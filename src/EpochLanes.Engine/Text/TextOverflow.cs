namespace EpochLanes.Engine.Text;

/// <summary>What a text does when it does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Keeps the font size and draws past the edges.</summary>
    Overflow,

    /// <summary>Takes the largest size from the maximum down to the minimum at which it fits.</summary>
    BestFit,
}
