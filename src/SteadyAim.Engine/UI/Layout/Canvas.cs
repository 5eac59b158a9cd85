using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// The root of a UI tree. Every canvas covers the whole window: its size in canvas units is the window size
/// divided by <see cref="UiSystem.Scale"/>, so the 1920x1080 reference frame always fits, centred, and the
/// longer side grows. Higher <see cref="SortingOrder"/> draws and takes the pointer on top; ties go to the later enabled.
/// A canvas placed under another one is still its own full-window root, drawn and hit by its own order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            if (IsActiveAndEnabled) World.Ui.Resort(this);
        }
    }

    /// <summary>The root element: the canvas object's own rectangle.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
