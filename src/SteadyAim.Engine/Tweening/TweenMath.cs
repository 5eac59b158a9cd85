using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>The arithmetic a tween needs of its value type, as static members so nothing boxes.</summary>
internal interface ITweenMath<T>
{
    static abstract T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Change(T from, T to);

    static abstract T Scale(T change, float amount);

    /// <summary>The value rounded to whole numbers.</summary>
    static abstract T Snap(T value);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Add(float value, float change) => value + change;
    public static float Change(float from, float to) => to - from;
    public static float Scale(float change, float amount) => change * amount;
    public static float Snap(float value) => MathF.Round(value, MidpointRounding.AwayFromZero);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Add(Vector2 value, Vector2 change) => value + change;
    public static Vector2 Change(Vector2 from, Vector2 to) => to - from;
    public static Vector2 Scale(Vector2 change, float amount) => change * amount;
    public static Vector2 Snap(Vector2 value) => new(FloatMath.Snap(value.X), FloatMath.Snap(value.Y));
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public static Vector3 Change(Vector3 from, Vector3 to) => to - from;
    public static Vector3 Scale(Vector3 change, float amount) => change * amount;
    public static Vector3 Snap(Vector3 value) => new(FloatMath.Snap(value.X), FloatMath.Snap(value.Y), FloatMath.Snap(value.Z));
}

/// <summary>Euler angles in degrees, each axis turning the shorter way round.</summary>
internal readonly struct ShortestEulerMath : ITweenMath<Vector3>
{
    public static Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public static Vector3 Change(Vector3 from, Vector3 to) => new(ShortestTurn(from.X, to.X), ShortestTurn(from.Y, to.Y), ShortestTurn(from.Z, to.Z));
    public static Vector3 Scale(Vector3 change, float amount) => change * amount;
    public static Vector3 Snap(Vector3 value) => Vector3Math.Snap(value);

    /// <summary>Signed turn from one angle to another, in (-180, 180].</summary>
    public static float ShortestTurn(float from, float to) => Rotations.Wrap180(to - from);
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Add(Color value, Color change) => new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);
    public static Color Change(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
    public static Color Scale(Color change, float amount) => new(change.R * amount, change.G * amount, change.B * amount, change.A * amount);

    // Channels run from 0 to 1, so whole numbers would only ever be black or white.
    public static Color Snap(Color value) => value;
}

/// <summary>Rotations as quaternions: a change is a turn applied after the start, and scaling it slerps from no turn.</summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(value * change);
    public static Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);
    public static Quaternion Scale(Quaternion change, float amount) => Quaternion.Slerp(Quaternion.Identity, change, amount);
    public static Quaternion Snap(Quaternion value) => value;
}
