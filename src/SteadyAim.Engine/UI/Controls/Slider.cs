using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle (its anchors follow the value) and an
/// optional handle; the player sets it by pressing or dragging along the slider while it is interactable.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; set; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; CheckBounds(); Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; CheckBounds(); Set(this.value, true); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    /// <summary>The value, kept between the bounds (and whole when <see cref="WholeNumbers"/> is set).</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Anchored at the value across its parent.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPressed) SetFromPointer(eventData.PixelPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPressed) SetFromPointer(eventData.PixelPosition);
    }

    private void SetFromPointer(Vector2 pixel)
    {
        if (!PointerFraction.Along(this, pixel, Direction, out float t)) return;
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue))
        {
            Log.Error($"Slider '{(GameObject.Exists() ? Name : "?")}': value NaN ignored.");
            return;
        }
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        float clamped = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers) clamped = MathF.Round(clamped);
        bool changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void CheckBounds()
    {
        if (maxValue < minValue) Log.Info($"Slider: maximum {maxValue} is below minimum {minValue}; the value stays between them.");
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        bool horizontal = Direction == SliderDirection.LeftToRight;
        if (fillRect != null)
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = horizontal ? new Vector2(t, 1f) : new Vector2(1f, t);
        }
        if (handleRect != null)
        {
            handleRect.AnchorMin = horizontal ? new Vector2(t, 0f) : new Vector2(0f, t);
            handleRect.AnchorMax = horizontal ? new Vector2(t, 1f) : new Vector2(1f, t);
        }
    }
}
