using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Aim;

/// <summary>The mouse drag through the scope is fine enough that the farthest head of any layout takes a deliberate move, not a twitch.</summary>
public class MouseAimPrecisionTests
{
    // Mouse pixels a head must span at 720 lines, the smallest usual window: a steady hand holds a ten-pixel target.
    private const float MinimumHeadSpanInMousePixels = 10f;

    [Fact]
    public void The_farthest_head_of_any_layout_spans_ten_mouse_pixels_through_the_scope()
    {
        using var session = new GameplayWorld(w => w.Input.AxisPerPixel = InputState.MouseAxisPerPixel);
        Assert.True(session.UntilFighting(), session.State());
        var enemy = session.FirstLivingEnemy()!;
        float headRadius = 0f;
        foreach (var sphere in enemy.GameObject.GetComponentsInChildren<SphereCollider>())
            if (sphere.GameObject.Tag == GameplayWorld.Head) headRadius = sphere.Radius;
        Assert.True(headRadius > 0f, "the enemy has no head hit-box");

        session.RaiseScope();
        var body = PlayerController.instance!.PlayerTrans!;
        float yawBefore = body.EulerAngles.Y;
        float pitchBefore = PlayerController.instance!.rotationOnX;
        const float dragPixels = 100f;
        session.Drag(new Vector2(dragPixels, dragPixels), 10);
        float yawPerPixel = MathF.Abs(((body.EulerAngles.Y - yawBefore + 540f) % 360f) - 180f) / dragPixels;
        float pitchPerPixel = MathF.Abs(PlayerController.instance!.rotationOnX - pitchBefore) / dragPixels;
        Assert.True(yawPerPixel > 0f && pitchPerPixel > 0f, "the drag did not turn the aim");

        float farthest = FarthestTargetRange();
        float headDegrees = 2f * MathF.Atan(headRadius / farthest) * 180f / MathF.PI;
        float span = headDegrees / MathF.Max(yawPerPixel, pitchPerPixel);
        Assert.True(span >= MinimumHeadSpanInMousePixels,
            $"a head at {farthest:F1} m spans {span:F1} mouse pixels ({yawPerPixel:F4} deg/px across, {pitchPerPixel:F4} deg/px up)");
    }

    // The longest reach from a fighting checkpoint to one of its own characters, over every shipped layout.
    private static float FarthestTargetRange()
    {
        float farthest = 0f;
        foreach (var layout in LayoutLibrary.Load(LayoutLibrary.ShippedFolder))
        {
            var byId = new Dictionary<string, CharacterData>();
            foreach (var c in layout.Characters) byId[c.Id] = c;
            foreach (var point in layout.CheckPoints)
                foreach (var id in point.Enemies.Concat(point.Civilians))
                    if (byId.TryGetValue(id, out var c))
                        farthest = MathF.Max(farthest, Vector3.Distance(point.Position, c.Position));
        }
        Assert.True(farthest > 0f, "no layout has a fighting checkpoint");
        return farthest;
    }
}
