namespace EpochLanes.Engine.Platform;

/// <summary>Sizes a window to a screen.</summary>
public static class WindowFit
{
    /// <summary>A window may take this share of the screen's height; the rest is left to title bars and panels.</summary>
    public const float HeightShare = 0.9f;

    /// <summary>
    /// <paramref name="wanted"/> when it fits the screen, else shrunk to fit, keeping its shape; never below
    /// <paramref name="minimum"/>. An unknown screen (0 or less) lets any size through.
    /// </summary>
    public static (int Width, int Height) Fit((int Width, int Height) wanted, (int Width, int Height) screen, (int Width, int Height) minimum)
    {
        if (wanted.Width <= 0 || wanted.Height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(wanted), wanted, "A window needs a width and a height above 0.");
        }

        var width = wanted.Width;
        var height = wanted.Height;
        if (screen.Width > 0 && screen.Height > 0)
        {
            var maxHeight = Math.Max(1, (int)(screen.Height * HeightShare));
            var scale = Math.Min(1.0, Math.Min((double)screen.Width / width, (double)maxHeight / height));
            width = (int)Math.Floor(width * scale);
            height = (int)Math.Floor(height * scale);
        }

        return (Math.Max(width, minimum.Width), Math.Max(height, minimum.Height));
    }
}
