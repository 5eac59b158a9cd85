namespace SteadyAim.Engine;

/// <summary>Fades and gates a whole branch of the UI: alpha multiplies every graphic below it.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons, sliders and other controls below do not react, though they still block the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below takes the pointer; it passes through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when any enabled group on the object or above it turns interaction off.</summary>
    public static bool AllowsInteraction(GameObject target)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
