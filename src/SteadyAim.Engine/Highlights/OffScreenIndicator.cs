using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Shows an arrow at the window edge toward each enabled <see cref="OffScreenTarget"/> out of the main camera's view.
/// The arrows belong to this object: hiding it, or disabling the component, hides them all.
/// </summary>
public sealed class OffScreenIndicator : Component
{
    /// <summary>Length of an arrow in pixels.</summary>
    public float ArrowSize { get; set; } = 26f;

    /// <summary>Pixels between the window edge and an arrow's centre.</summary>
    public float EdgeMargin { get; set; } = 36f;

    /// <summary>Also marks targets in view, with a small marker over them.</summary>
    public bool ShowOnScreenMarkers { get; set; }

    public float MarkerSize { get; set; } = 12f;

    /// <summary>Refills <paramref name="marks"/> with what to draw now; empty without a main camera.</summary>
    public void CollectMarks(List<IndicatorMark> marks)
    {
        marks.Clear();
        var camera = Camera.MainOf(World);
        if (camera == null) return;
        var screen = new Vector2(Input.ScreenWidth, Input.ScreenHeight);
        var targets = World.Registries.OffScreenTargets;
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            var placement = OffScreenPlacement.Place(camera, screen, target.TargetPoint, EdgeMargin);
            if (placement.IsOffScreen || ShowOnScreenMarkers) marks.Add(new IndicatorMark(placement, target.Color));
        }
    }
}
