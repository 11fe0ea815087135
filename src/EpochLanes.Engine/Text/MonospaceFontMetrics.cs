namespace EpochLanes.Engine.Text;

/// <summary>Fixed-width metrics for headless runs and tests, and when no font could be loaded.</summary>
public sealed class MonospaceFontMetrics : IFontMetrics
{
    public const float AdvanceFactor = 0.55f;
    public const float LineHeightFactor = 1.2f;
    public const float AscentFactor = 0.8f;

    public static MonospaceFontMetrics Instance { get; } = new();

    public float Advance(int codepoint, float size) => AdvanceFactor * size;

    public float LineHeight(float size) => LineHeightFactor * size;

    public float Ascent(float size) => AscentFactor * size;
}
