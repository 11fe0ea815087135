namespace EpochLanes.Engine.Rendering;

/// <summary>Places rectangles on one texture page in shelves, left to right and top to bottom.</summary>
public sealed class AtlasPacker
{
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public AtlasPacker(int width, int height, int padding = 2)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Padding = padding;
        shelfX = padding;
        shelfY = padding;
    }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>The rows used so far: the bottom of the lowest shelf with its padding.</summary>
    public int UsedHeight => Math.Min(Height, shelfY + shelfHeight + Padding);

    /// <summary>Finds room for a rectangle; false when the page is full.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width + (2 * Padding) > Width)
        {
            return false;
        }

        if (shelfX + width + Padding > Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }

        if (shelfY + height + Padding > Height)
        {
            return false;
        }

        x = shelfX;
        y = shelfY;
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
