using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>A position from 0 to 1 shown by a handle whose length is <see cref="Size"/> of the bar; draggable while interactable.</summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float value;
    private float size = 0.2f;
    private RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; set; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The position, clamped to 0..1.</summary>
    public float Value
    {
        get => value;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            bool changed = clamped != this.value;
            this.value = clamped;
            UpdateVisuals();
            if (changed) OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The handle's length as a fraction of the bar, clamped to 0..1.</summary>
    public float Size
    {
        get => size;
        set { size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPressed) SetFromPointer(eventData.PixelPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPressed) SetFromPointer(eventData.PixelPosition);
    }

    // The handle's centre follows the pointer.
    private void SetFromPointer(Vector2 pixel)
    {
        if (!PointerFraction.Along(this, pixel, Direction, out float t)) return;
        Value = size >= 1f ? 0f : (t - size * 0.5f) / (1f - size);
    }

    private void UpdateVisuals()
    {
        if (handleRect == null) return;
        float start = value * (1f - size);
        if (Direction == SliderDirection.LeftToRight)
        {
            handleRect.AnchorMin = new Vector2(start, 0f);
            handleRect.AnchorMax = new Vector2(start + size, 1f);
        }
        else
        {
            handleRect.AnchorMin = new Vector2(0f, start);
            handleRect.AnchorMax = new Vector2(1f, start + size);
        }
    }
}
