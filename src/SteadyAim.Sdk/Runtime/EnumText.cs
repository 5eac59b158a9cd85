using System.Runtime.CompilerServices;

namespace SteadyAim.Sdk;

/// <summary>
/// An enum value's name as <see cref="Enum.ToString()"/> gives it, from a table made once per enum, since that call
/// boxes; the table is an array by value, as a dictionary keyed by an enum boxes too in code not yet optimised.
/// </summary>
internal static class EnumText<T> where T : struct, Enum
{
    private static readonly string?[] Names = MakeNames();

    public static string Of(T value)
    {
        int index = Index(value);
        return (uint)index < (uint)Names.Length && Names[index] is { } name ? name : value.ToString();
    }

    // The enums named here are int-backed; any other reads as off the table.
    private static int Index(T value) => Unsafe.SizeOf<T>() == sizeof(int) ? Unsafe.As<T, int>(ref value) : -1;

    private static string?[] MakeNames()
    {
        var values = Enum.GetValues<T>();
        int length = 0;
        foreach (var value in values) length = Math.Max(length, Index(value) + 1);
        var names = new string?[Math.Min(length, 256)];
        foreach (var value in values)
        {
            int index = Index(value);
            if ((uint)index < (uint)names.Length) names[index] ??= value.ToString();
        }
        return names;
    }
}
