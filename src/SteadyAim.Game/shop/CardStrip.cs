using System.Numerics;
using SteadyAim.Engine;

/// <summary>A row of shop cards wider than its view, slid across it by a scrollbar: 0 shows the first card, 1 the last.</summary>
public sealed class CardStrip : Component
{
    public Scrollbar Bar = null!;
    public RectTransform Content = null!;

    /// <summary>How far the row reaches past the view, in canvas units.</summary>
    public float Overflow;

    protected override void OnEnable()
    {
        Bar.OnValueChanged.AddListener(Slide);
        Slide(Bar.Value);
    }

    protected override void OnDisable() => Bar.OnValueChanged.RemoveListener(Slide);

    private void Slide(float value) => Content.AnchoredPosition = new Vector2(Overflow * (0.5f - value), Content.AnchoredPosition.Y);
}
