/*
 * Turns the marks collected from each registered indicator into 2D shapes, working only in the
 * overlay pass, which the scene renderer runs after the 3D pass has ended. DrawOverlay sends a
 * mark to DrawArrow or DrawMarker by whether its placement is off screen. Both build their corners
 * from a size and pass them to Fill, which settles the corner order.
 */
using System.Numerics;
using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Draws the marks of every active <see cref="OffScreenIndicator"/>: arrows at the window edge, and markers over targets in view when asked.</summary>
public sealed class OffScreenIndicatorDrawer : IWorldDrawer
{
    private static readonly Raylib_cs.Color Rim = new(20, 20, 20, 200);

    private readonly List<IndicatorMark> marks = new();

    public void Draw3D(World world) { }

    public void DrawOverlay(World world)
    {
        var indicators = world.Registries.OffScreenIndicators;
        for (int i = 0; i < indicators.Count; i++)
        {
            var indicator = indicators[i];
            indicator.CollectMarks(marks);
            foreach (var mark in marks)
            {
                var color = SceneColor.ToRaylib(mark.Color);
                if (mark.Placement.IsOffScreen) DrawArrow(mark.Placement, indicator.ArrowSize, color);
                else DrawMarker(mark.Placement.Position, indicator.MarkerSize, color);
            }
        }
    }

    private static void DrawArrow(IndicatorPlacement placement, float size, Raylib_cs.Color color)
    {
        // Zero degrees points right and 90 points down, since screen Y grows downwards. With size
        // 20 the tip lies 10 ahead of the position, the back corners 10 behind and 8 to each side.
        float angle = placement.AngleDegrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-along.Y, along.X);
        var tip = placement.Position + along * (size * 0.5f);
        var back = placement.Position - along * (size * 0.5f);
        var left = back + across * (size * 0.4f);
        var right = back - across * (size * 0.4f);
        var notch = placement.Position - along * (size * 0.2f);
        // The notch makes the outline concave, so it is filled as two triangles that share the
        // edge from tip to notch.
        Fill(tip, left, notch, color);
        Fill(tip, notch, right, color);
        Raylib.DrawLineEx(tip, left, 2f, Rim);
        Raylib.DrawLineEx(left, notch, 2f, Rim);
        Raylib.DrawLineEx(notch, right, 2f, Rim);
        Raylib.DrawLineEx(right, tip, 2f, Rim);
    }

    private static void DrawMarker(Vector2 target, float size, Raylib_cs.Color color)
    {
        // With size 10 the tip hangs 15 above the target and the flat top, 12 wide, lies 25 above
        // it.
        var tip = target - new Vector2(0f, size * 1.5f);
        var left = tip + new Vector2(-size * 0.6f, -size);
        var right = tip + new Vector2(size * 0.6f, -size);
        Fill(tip, left, right, color);
    }

    // Raylib fills only triangles wound one way on screen; order the corners so any triangle shows.
    private static void Fill(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        // Twice the signed area: corners (0,0), (10,0), (0,10) give 100, clockwise on screen, so b
        // and c are swapped.
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }
}
