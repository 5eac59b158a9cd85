using System.Collections.Concurrent;

namespace SteadyAim.Sdk;

/// <summary>An enum value's name as <see cref="Enum.ToString()"/> gives it, made once per value, since that call boxes.</summary>
internal static class EnumText<T> where T : struct, Enum
{
    private static readonly ConcurrentDictionary<T, string> Names = new();

    public static string Of(T value) => Names.GetOrAdd(value, static v => v.ToString());
}
