namespace EpochLanes.Engine.Core;

/// <summary>How a field or item of a declared type is mapped, decided once from the type alone.</summary>
internal enum CopyMode : byte
{
    /// <summary>Nothing in it can need mapping: the field-by-field copy already holds the right value.</summary>
    Keep,

    /// <summary>Always an object, component or transform.</summary>
    Tree,

    /// <summary>A struct with fields to map.</summary>
    Struct,

    /// <summary>Anything: decided by the value's runtime type.</summary>
    Any,
}
