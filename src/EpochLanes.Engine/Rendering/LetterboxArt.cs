using System.Numerics;
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Rendering;

/// <summary>
/// What the bars beside (or above and below) the letterboxed picture show: a region of a texture stretched over the
/// whole window behind the picture, lined up with it, and tinted. No texture leaves the bars black.
/// </summary>
public readonly record struct LetterboxArt(Texture? Texture, Vector4 Uv, Color Tint)
{
    public static LetterboxArt None => default;

    /// <summary>The art of a sprite, tinted.</summary>
    public static LetterboxArt Of(Sprite _sprite, Color _tint)
    {
        ArgumentNullException.ThrowIfNull(_sprite);
        return new LetterboxArt(_sprite.Texture, _sprite.Uv, _tint);
    }
}
