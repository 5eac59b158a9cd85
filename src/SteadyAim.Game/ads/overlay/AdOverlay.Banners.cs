using SteadyAim.Engine;
using SteadyAim.Scenes;

public sealed partial class AdOverlay
{
    /// <summary>The element the banner views are made under, below the full-screen shade.</summary>
    public RectTransform BannerRoot = null!;

    private readonly List<BannerView> bannerViews = new();

    /// <summary>The banner views made so far, one per banner the SDKs have created.</summary>
    public IReadOnlyList<BannerView> BannerViews => bannerViews;

    // A view is made the first time a slot needs one; after that the views are reused.
    private void RefreshBanners()
    {
        var slots = presentation.Banners;
        for (int i = 0; i < slots.Count; i++)
        {
            if (i == bannerViews.Count) bannerViews.Add(AdArt.BannerView(BannerRoot, i));
            bannerViews[i].Follow(slots[i]);
        }
        for (int i = slots.Count; i < bannerViews.Count; i++) bannerViews[i].Follow(null);
    }
}
