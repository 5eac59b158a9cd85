namespace SteadyAim.Engine;

/// <summary>
/// The base of controls the player presses: an interactable flag (also gated by canvas groups) and a colour tint
/// on a target graphic for the normal, pressed and disabled states, faded over real time.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tint; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Seconds of real time a tint change takes.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>True while the pointer that went down on the control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when the control reacts: its own flag and every canvas group above allow it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    protected internal override void OnEnable()
    {
        if (TargetGraphic is { } graphic) graphic.Tint = StateColor;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic is { } graphic) graphic.Tint = Color.White;
    }

    protected internal override void Update()
    {
        if (TargetGraphic is not { } graphic) return;
        var target = StateColor;
        if (graphic.Tint == target) return;
        float t = FadeDuration <= 0f ? 1f : Time.UnscaledDeltaTime / FadeDuration;
        graphic.Tint = t >= 1f ? target : MoveTowards(graphic.Tint, target, t);
    }

    private Color StateColor => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    private static Color MoveTowards(Color from, Color to, float step) => new(
        Step(from.R, to.R, step), Step(from.G, to.G, step), Step(from.B, to.B, step), Step(from.A, to.A, step));

    private static float Step(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
