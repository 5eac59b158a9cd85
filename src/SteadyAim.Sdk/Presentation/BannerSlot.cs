namespace SteadyAim.Sdk;

/// <summary>A banner or medium rectangle that an SDK has created; the screen draws it while <see cref="IsOnScreen"/>.</summary>
public sealed class BannerSlot
{
    internal BannerSlot(string network, string adUnitId, AdSize size, AdScreenPosition position)
    {
        Network = network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string Network { get; }
    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdScreenPosition Position { get; }
    public Color BackgroundColor { get; internal set; } = Color.Clear;

    /// <summary>An ad has been loaded into the slot.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The SDK has been asked to show it (and not to hide it since).</summary>
    public bool IsVisible { get; internal set; }

    public bool IsOnScreen => IsLoaded && IsVisible;

    /// <summary>The screen calls this when the player clicks the banner; the landing page opens and closes at once.</summary>
    public void Click() => Clicked?.Invoke();

    internal Action? Impression { get; set; }
    internal Action? Clicked { get; set; }
    internal float SecondsToNextImpression { get; set; }
}
