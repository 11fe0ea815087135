using System.Collections.Concurrent;
using System.Reflection;

namespace EpochLanes.Engine.Core;

/// <summary>Remembers per component type whether it overrides Update, so idle components cost nothing per frame.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, bool> overridesUpdate = new();

    public static bool OverridesUpdate(Type type) => overridesUpdate.GetOrAdd(type, static t =>
    {
        var method = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    });
}
