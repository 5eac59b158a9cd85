using System.Numerics;

namespace SteadyAim.Engine;

public sealed partial class UiSystem
{
    /// <summary>
    /// The topmost element under a window pixel whose graphic takes the pointer, or null. Higher canvases come first,
    /// and within a canvas later siblings and children lie over earlier ones and their parents. Inactive objects,
    /// disabled graphics, graphics with <see cref="Graphic.RaycastTarget"/> off, branches under a canvas group that
    /// does not block raycasts and points outside a <see cref="RectMask"/> are passed over. Uses the last layout.
    /// </summary>
    public GameObject? Raycast(Vector2 pixel)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var hit = HitTest(canvas.RectTransform, pixel);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? HitTest(RectTransform element, Vector2 pixel)
    {
        var go = element.GameObject;
        if (!BlocksRaycasts(go)) return null;
        bool inside = element.ContainsPixel(pixel);
        var children = go.Transform.Children;
        if (inside || go.GetComponent<RectMask>() == null)
        {
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].GameObject;
                if (!child.ActiveSelf || child.IsDestroyed || IsOwnCanvas(child)) continue;
                var rt = child.GetComponent<RectTransform>();
                if (rt == null) continue;
                var hit = HitTest(rt, pixel);
                if (hit != null) return hit;
            }
        }
        return inside && go.GetComponent<Graphic>() is { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled ? go : null;
    }

    private static bool BlocksRaycasts(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }

    /// <summary>The object at or above <paramref name="start"/> with an active, enabled component implementing the handler.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }
}
