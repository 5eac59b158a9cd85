using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Where a pointer sits along a slider or scrollbar track, from 0 at its start to 1 at its end.</summary>
internal static class PointerFraction
{
    public static bool Along(Component control, Vector2 pixel, SliderDirection direction, out float fraction)
    {
        fraction = 0f;
        var rt = control.GetComponent<RectTransform>();
        if (rt == null || !rt.PixelToLocal(pixel, out var local)) return false;
        var r = rt.Rect;
        fraction = direction == SliderDirection.LeftToRight
            ? (r.Width <= 0f ? 0f : (local.X - r.X) / r.Width)
            : (r.Height <= 0f ? 0f : (local.Y - r.Y) / r.Height);
        return true;
    }
}
