using System.Numerics;
using EngineColor = SteadyAim.Engine.Color;

namespace SteadyAim.Desktop;

/// <summary>Engine colours as Raylib colours and shader vectors.</summary>
internal static class SceneColor
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector3(EngineColor c) => new(c.R, c.G, c.B);

    public static Vector4 ToVector4(EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A channel from 0 to 1 as a byte; a channel that is not a number (or infinite) counts as 0.</summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(float.IsFinite(channel) ? channel : 0f, 0f, 1f) * 255f + 0.5f);
}
