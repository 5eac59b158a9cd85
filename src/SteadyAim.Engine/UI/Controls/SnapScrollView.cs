using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A horizontal carousel: the children of <see cref="Content"/> sit <see cref="ItemSpacing"/> apart, the pointer drags
/// them across the view, and on release the nearest item glides to the centre (over real time) and becomes the selection.
/// </summary>
public sealed class SnapScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? content;
    private float targetOffset;
    private bool dragging;

    /// <summary>The element whose children are the items; the view's first child when not set.</summary>
    public RectTransform? Content
    {
        get
        {
            if (content == null && GameObject.Transform.ChildCount > 0)
                content = GameObject.Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
            return content;
        }
        set => content = value;
    }

    /// <summary>Distance between item centres, in canvas units.</summary>
    public float ItemSpacing { get; set; } = 400f;

    /// <summary>How fast the snap closes the gap: the share of the distance left shrinks by e each 1/Sharpness seconds.</summary>
    public float SnapSharpness { get; set; } = 12f;

    /// <summary>Raised with the item's object whenever the selected item changes, by a drag or by <see cref="ScrollToIndex"/>.</summary>
    public UiEvent<GameObject> OnItemSelected { get; set; } = new();

    public int SelectedIndex { get; private set; }

    public int ItemCount => Content?.Transform.ChildCount ?? 0;

    /// <summary>True while a drag or a snap is moving the items.</summary>
    public bool IsMoving => dragging || (Content is { } c && MathF.Abs(c.AnchoredPosition.X - targetOffset) > 0.01f);

    /// <summary>The item shown in the centre, or null with no items.</summary>
    public GameObject? SelectedItem => ItemAt(SelectedIndex);

    /// <summary>Selects an item and glides to it; out-of-range indexes are logged and clamped.</summary>
    public void ScrollToIndex(int index) => ScrollToIndex(index, false);

    /// <summary>Selects an item and glides to it, or jumps there when <paramref name="instant"/>.</summary>
    public void ScrollToIndex(int index, bool instant)
    {
        int count = ItemCount;
        if (count == 0)
        {
            Log.Error($"Scroll view '{Name}' has no items to scroll to ({index}).");
            return;
        }
        if (index < 0 || index >= count)
        {
            Log.Error($"Scroll view '{Name}': item {index} is out of range 0..{count - 1}; clamped.");
            index = Math.Clamp(index, 0, count - 1);
        }
        ArrangeItems();
        Select(index);
        if (instant) SetOffset(targetOffset);
    }

    public void OnBeginDrag(PointerEventData eventData) => dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null) return;
        float last = -(ItemCount - 1) * ItemSpacing;
        float slack = ItemSpacing * 0.5f;
        SetOffset(Math.Clamp(Content.AnchoredPosition.X + eventData.Delta.X, last - slack, slack));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        if (Content is null || ItemCount == 0 || ItemSpacing <= 0f) return;
        int nearest = (int)MathF.Round(-Content.AnchoredPosition.X / ItemSpacing);
        Select(Math.Clamp(nearest, 0, ItemCount - 1));
    }

    protected internal override void Start()
    {
        ArrangeItems();
        if (ItemCount > 0) SetOffset(targetOffset);
    }

    protected internal override void OnDisable() => dragging = false;

    protected internal override void Update()
    {
        if (dragging || Content is null) return;
        float x = Content.AnchoredPosition.X;
        if (x == targetOffset) return;
        float k = 1f - MathF.Exp(-SnapSharpness * Time.UnscaledDeltaTime);
        float next = x + (targetOffset - x) * k;
        SetOffset(MathF.Abs(targetOffset - next) < 0.5f ? targetOffset : next);
    }

    private void Select(int index)
    {
        targetOffset = -index * ItemSpacing;
        if (index == SelectedIndex) return;
        SelectedIndex = index;
        if (ItemAt(index) is { } item) OnItemSelected.Invoke(item);
    }

    private GameObject? ItemAt(int index) =>
        Content is { } c && index >= 0 && index < c.Transform.ChildCount ? c.Transform.GetChild(index).GameObject : null;

    // Items sit on a row through the centre of the content, which is centred in the view.
    private void ArrangeItems()
    {
        if (Content is not { } c) return;
        c.AnchorMin = c.AnchorMax = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < c.Transform.ChildCount; i++)
        {
            var item = c.Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (item == null) continue;
            item.AnchorMin = item.AnchorMax = new Vector2(0.5f, 0.5f);
            item.AnchoredPosition = new Vector2(i * ItemSpacing, item.AnchoredPosition.Y);
        }
    }

    private void SetOffset(float x)
    {
        if (Content is { } c) c.AnchoredPosition = new Vector2(x, c.AnchoredPosition.Y);
    }
}
