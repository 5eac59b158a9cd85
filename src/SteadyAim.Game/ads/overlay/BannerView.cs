using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Sdk;

/// <summary>Draws one banner or medium rectangle of the SDKs at its place while it is on screen; a click goes to the SDK.</summary>
public sealed class BannerView : Component
{
    public Image Background = null!;

    /// <summary>The strip layout, for banners.</summary>
    public GameObject Strip = null!;

    /// <summary>The tall layout, for medium rectangles.</summary>
    public GameObject Rectangle = null!;

    /// <summary>The banner followed now, or null.</summary>
    public BannerSlot? Slot { get; private set; }

    /// <summary>Takes on a slot (placing the view when it changes) and shows the view while the slot is on screen.</summary>
    public void Follow(BannerSlot? slot)
    {
        if (slot != Slot)
        {
            Slot = slot;
            if (slot != null) Place(slot);
        }
        bool onScreen = slot is { IsOnScreen: true };
        if (GameObject.ActiveSelf != onScreen) GameObject.SetActive(onScreen);
    }

    /// <summary>The banner's click.</summary>
    public void OnClicked() => Slot?.Click();

    private void Place(BannerSlot slot)
    {
        BannerLayout.Place(GetComponent<RectTransform>()!, slot.Position, slot.Size);
        Background.Color = slot.BackgroundColor.A > 0f ? slot.BackgroundColor : Palette.Night;
        bool tall = BannerLayout.IsRectangle(slot.Size);
        Strip.SetActive(!tall);
        Rectangle.SetActive(tall);
    }
}
