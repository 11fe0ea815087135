namespace EpochLanes.Engine.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A textured quad with four corners in canvas units.</summary>
    Quad,

    /// <summary>A run of text at a position in canvas units.</summary>
    Text,

    /// <summary>Starts clipping to <see cref="DrawCommand.Clip"/>.</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,

    /// <summary>Puts <see cref="DrawCommand.Texture"/> on the card ahead of its first use; draws nothing.</summary>
    Upload,

    /// <summary>A quiet moment: the backend may hand memory freed since the last one back to the system; draws nothing.</summary>
    ReleaseMemory,
}
