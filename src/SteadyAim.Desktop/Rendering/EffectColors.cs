namespace SteadyAim.Desktop;

/// <summary>Engine colours as Raylib's bytes, for the effect drawers.</summary>
internal static class EffectColors
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
