/*
 * Works out by reflection which step callbacks a component type replaces and caches the answer per
 * type, so Lifecycle can file a new component only in the lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SteadyAim.Engine;

/// <summary>Which of the per-frame callbacks a component type overrides, so the frame calls only those that do something.</summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class FrameStepLookup
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> ByType = new();

    public static FrameSteps Of(Type type) => ByType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.FixedUpdate)) ? FrameSteps.FixedUpdate : FrameSteps.None)
        | (Overrides(t, nameof(Component.Update)) ? FrameSteps.Update : FrameSteps.None)
        | (Overrides(t, nameof(Component.LateUpdate)) ? FrameSteps.LateUpdate : FrameSteps.None));

    /// <summary>
    /// GetMethod yields the most derived match, so a callback overridden nowhere still reports
    /// Component as its declaring type.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
