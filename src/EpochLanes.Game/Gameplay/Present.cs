using System.Diagnostics.CodeAnalysis;
using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Gameplay;

/// <summary>The engine's existence test, telling the compiler that what exists is not null.</summary>
internal static class Present
{
    public static bool Is<T>([NotNullWhen(true)] T? _component)
        where T : Component => Component.Exists(_component);
}
