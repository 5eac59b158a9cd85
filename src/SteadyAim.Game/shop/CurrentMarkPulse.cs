using System.Numerics;
using SteadyAim.Engine;

/// <summary>On the marker of a path point: each time it shows, its point's current-mark animation starts afresh.</summary>
public sealed class CurrentMarkPulse : Component
{
    protected override void OnEnable()
    {
        var point = Transform.Parent?.GameObject.GetComponent<SelectionPoint>();
        if (point == null) return;
        World.Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        point.StartCoroutine(point.setSelectedSprite());
    }
}
