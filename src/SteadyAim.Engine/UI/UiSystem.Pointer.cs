using System.Numerics;

namespace SteadyAim.Engine;

public sealed partial class UiSystem
{
    /// <summary>Canvas units a press must travel before a drag handler takes it over.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEventData eventData = new();
    private GameObject? downTarget;
    private GameObject? upTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool pressing;

    /// <summary>True when the pointer is over an element that takes it, as of this frame's pointer pass.</summary>
    public bool IsPointerOverUi => eventData.HoveredObject != null;

    /// <summary>The topmost element under the pointer this frame.</summary>
    public GameObject? HoveredObject => eventData.HoveredObject;

    /// <summary>The pointer as handlers last saw it.</summary>
    public PointerEventData Pointer => eventData;

    /// <summary>
    /// Raises this frame's pointer events against the layout last drawn, laid out first only when it is stale;
    /// the world runs it right after input.
    /// </summary>
    internal void ProcessPointer()
    {
        EnsureLayout();
        var input = world.Input;
        var pixel = input.PointerPosition;
        eventData.PixelPosition = pixel;
        eventData.Position = PixelToCanvasPoint(pixel);
        eventData.Delta = new Vector2(input.PointerDelta.X, -input.PointerDelta.Y) / Scale;
        eventData.HoveredObject = Raycast(pixel);
        FrameMovedOn();

        if (input.PointerPressed) Press();
        else if (pressing && input.PointerHeld) Hold();
        if (pressing && !input.PointerHeld) Release();
    }

    private void Press()
    {
        var hit = eventData.HoveredObject;
        pressing = true;
        eventData.PressPosition = eventData.Position;
        eventData.IsDragging = false;
        downTarget = FindHandler<IPointerDownHandler>(hit);
        upTarget = FindHandler<IPointerUpHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        eventData.PressedObject = downTarget ?? clickTarget ?? upTarget;
        Send<IPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));
    }

    private void Hold()
    {
        if (!eventData.IsDragging)
        {
            if (dragTarget == null || Vector2.Distance(eventData.Position, eventData.PressPosition) < DragThreshold) return;
            eventData.IsDragging = true;
            // A drag taken by another object (a carousel under a button) ends the press of the first one.
            if (eventData.PressedObject != null && eventData.PressedObject != dragTarget)
            {
                Send<IPointerUpHandler>(upTarget, static (h, e) => h.OnPointerUp(e));
                upTarget = null;
                clickTarget = null;
            }
            Send<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
            Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
            return;
        }
        if (eventData.Delta != Vector2.Zero) Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release()
    {
        pressing = false;
        Send<IPointerUpHandler>(upTarget, static (h, e) => h.OnPointerUp(e));
        if (clickTarget != null && FindHandler<IPointerClickHandler>(eventData.HoveredObject) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        if (eventData.IsDragging) Send<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        eventData.IsDragging = false;
        eventData.PressedObject = null;
        downTarget = upTarget = clickTarget = dragTarget = null;
    }

    // Every active, enabled handler on the object gets the event, in component order.
    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, eventData); }
            catch (Exception e) when (!world.RethrowExceptions) { world.Log.Exception(e); }
        }
    }
}
