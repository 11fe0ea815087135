namespace EpochLanes.Engine.Core;

/// <summary>What copying an object tree does with a value of a given runtime type.</summary>
internal enum CopyKind : byte
{
    /// <summary>Shared between the template and its copies (sprites, clips, delegates, strings).</summary>
    Shared,

    /// <summary>An object, component or transform: its copy if it is inside the copied tree, else itself.</summary>
    Tree,

    /// <summary>A list, copied with its items mapped.</summary>
    List,

    /// <summary>An array, copied with its items mapped.</summary>
    Array,

    /// <summary>A record, cloned and its fields mapped.</summary>
    Record,

    /// <summary>A struct holding references: a copy with its fields mapped.</summary>
    Struct,
}
