using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>Where a ray or swept sphere met a collider. The default value, with no collider, means no hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider? Collider { get; }

    /// <summary>The point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal there, pointing out of the collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the ray (or the swept sphere's centre) travelled to the hit.</summary>
    public float Distance { get; }

    public Transform? Transform => Collider?.Transform;
    public GameObject? GameObject => Collider?.GameObject;
    public Rigidbody? Rigidbody => Collider?.Body;

    /// <summary>Tag of the hit collider's object, or "" with no hit.</summary>
    public string Tag => Collider?.Tag ?? "";
}
