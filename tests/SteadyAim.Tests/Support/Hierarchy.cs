using SteadyAim.Engine;

namespace SteadyAim.Tests.Support;

/// <summary>Facts about a hierarchy worked out the slow way, up the parents, to check what the engine keeps cached.</summary>
public static class Hierarchy
{
    /// <summary>True when <paramref name="parent"/> may take <paramref name="child"/>: neither is destroyed and no loop would form.</summary>
    public static bool MayParent(Transform parent, Transform child) =>
        parent != child && !IsBelow(parent, child) && !parent.GameObject.IsDestroyed && !child.GameObject.IsDestroyed;

    // True when transform lies somewhere below ancestor.
    private static bool IsBelow(Transform transform, Transform ancestor)
    {
        for (var p = transform.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>True when the object and every parent is active and none is destroyed.</summary>
    public static bool ActiveUpTheParents(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return false;
        return true;
    }
}
