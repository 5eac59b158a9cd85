using System.Globalization;
using SteadyAim.Engine;

/// <summary>
/// What the gun and outfit carousels share: the snapping scroll view on their object, their items in carousel order
/// and the stat sliders that follow the selected item.
/// </summary>
public abstract class BaseClass : Component
{
    protected SnapScrollView? scrollView;
    public List<GunInfo> gunInfos = new();
    public List<SkinInfo> skinInfos = new();
    public StatsValue[] statsValue = Array.Empty<StatsValue>();
    public float animationDuration = 1f;

    /// <summary>Tweens a slider to a value kept within its bounds, and writes that value in the slider's text at once.</summary>
    public void ChangeSliderValueWithAnimation(Slider slider, float targetValue)
    {
        if (targetValue < slider.MinValue) targetValue = slider.MinValue;
        else if (targetValue > slider.MaxValue) targetValue = slider.MaxValue;
        slider.TweenValue(targetValue, animationDuration).SetSnapping(false).SetEase(Ease.OutQuad);
        var text = FirstActiveText(slider.Transform);
        if (text != null) text.Content = targetValue.ToString(CultureInfo.InvariantCulture);
        else Log.Error($"{GetType().Name}: slider '{slider.Name}' has no text to show its value.");
    }

    /// <summary>Animates every stat slider to the values of item <paramref name="id"/>.</summary>
    protected void ShowStats(int id)
    {
        foreach (var stat in statsValue)
        {
            int value = 0;
            if ((uint)id < (uint)stat.statsValues.Length) value = stat.statsValues[id];
            else Log.Error($"{GetType().Name}: no stat value for item {id}.");
            ChangeSliderValueWithAnimation(stat.valueSlider, value);
        }
    }

    /// <summary>Runs every stat slider back to 0, or to its minimum when that is higher.</summary>
    protected void ClearStats()
    {
        foreach (var stat in statsValue) ChangeSliderValueWithAnimation(stat.valueSlider, 0f);
    }

    /// <summary>Takes the scroll view on the carousel's object and glides it to item <paramref name="index"/>.</summary>
    protected void ScrollTo(int index)
    {
        scrollView = GetComponent<SnapScrollView>();
        if (scrollView != null) scrollView.ScrollToIndex(index);
        else Log.Error($"{GetType().Name}: no snapping scroll view on '{Name}'.");
    }

    // Active by its own flags, so a carousel being hidden with its panel still writes its texts.
    private static Text? FirstActiveText(Transform at)
    {
        var own = at.GameObject.GetComponent<Text>();
        if (own != null && own.Enabled) return own;
        for (int i = 0; i < at.ChildCount; i++)
        {
            var child = at.GetChild(i);
            if (child.GameObject.ActiveSelf && FirstActiveText(child) is { } found) return found;
        }
        return null;
    }
}
