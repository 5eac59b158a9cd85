using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Screen-edge placement of off-screen target arrows: pure geometry, no scene needed.</summary>
public static class OffScreenPlacement
{
    /// <summary>Places the arrow for a target seen by a camera, in a window of <paramref name="screenSize"/> pixels.</summary>
    public static IndicatorPlacement Place(Camera camera, Vector2 screenSize, Vector3 target, float margin) =>
        Place(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, screenSize, target, margin);

    /// <summary>
    /// In view: the target's pixel. Out of view or behind: a point <paramref name="margin"/> pixels inside the window edge,
    /// on the line from the centre toward the target. A target straight behind points down.
    /// </summary>
    public static IndicatorPlacement Place(Vector3 cameraPosition, Quaternion cameraRotation, float fieldOfView, Vector2 screenSize, Vector3 target, float margin)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return IndicatorPlacement.InView(Vector2.Zero);
        var local = Vector3.Transform(target - cameraPosition, Quaternion.Inverse(cameraRotation));
        float tanHalf = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        float aspect = screenSize.X / screenSize.Y;
        var center = screenSize * 0.5f;

        if (local.Z > 0f)
        {
            float ndcX = local.X / (local.Z * tanHalf * aspect);
            float ndcY = local.Y / (local.Z * tanHalf);
            if (MathF.Abs(ndcX) <= 1f && MathF.Abs(ndcY) <= 1f)
                return IndicatorPlacement.InView(new Vector2((ndcX * 0.5f + 0.5f) * screenSize.X, (0.5f - ndcY * 0.5f) * screenSize.Y));
        }

        // Not divided by depth, so the heading does not flip as the target passes behind the camera.
        var heading = new Vector2(local.X / (tanHalf * aspect) * center.X, -local.Y / tanHalf * center.Y);
        if (heading.LengthSquared() < 1e-12f) heading = Vector2.UnitY;
        var reach = Vector2.Max(center - new Vector2(margin), Vector2.Zero);
        float toSide = MathF.Abs(heading.X) > 1e-9f ? reach.X / MathF.Abs(heading.X) : float.PositiveInfinity;
        float toTopOrBottom = MathF.Abs(heading.Y) > 1e-9f ? reach.Y / MathF.Abs(heading.Y) : float.PositiveInfinity;
        var edge = toSide <= toTopOrBottom
            ? (heading.X > 0f ? ScreenEdge.Right : ScreenEdge.Left)
            : (heading.Y > 0f ? ScreenEdge.Bottom : ScreenEdge.Top);
        var position = center + heading * MathF.Min(toSide, toTopOrBottom);
        float angle = MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI;
        if (angle < 0f) angle += 360f;
        return new IndicatorPlacement(true, position, angle, edge);
    }
}
