/*
 * Runs the banners and medium rectangles of the mediation SDK, which share one path and differ in
 * dictionary, events, format, size and revenue. Create adds a hidden slot to the presentation,
 * connects its impressions to the revenue event and starts LoadSlot, which repeats until a load
 * succeeds. Showing and hiding only switch the slot's visibility and do not touch loading. A show
 * that comes before its slot exists waits in pendingShows until Create takes it.
 */
namespace SteadyAim.Sdk;

public sealed partial class MediationSdk
{
    private static readonly AdSize MediationBannerSize = new(AdSize.FullWidth, 50);

    private readonly Dictionary<string, BannerSlot> banners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BannerSlot> mrecs = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds format plus unit, such as "BANNERu1" and "MRECu1" for unit "u1", so the two formats of
    /// one unit wait separately.
    /// </summary>
    private readonly HashSet<string> pendingShows = new(StringComparer.Ordinal);

    /// <summary>Creates the banner of the unit at a screen position, hidden until shown; it loads and refreshes by itself.</summary>
    public void CreateBanner(string adUnitId, AdScreenPosition position) =>
        Create(banners, Banner, MediationAdInfo.BannerFormat, MediationBannerSize, adUnitId, position, Settings.BannerRevenue);

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        // Unlike a show, a colour set before the banner exists is not kept for later.
        if (banners.TryGetValue(adUnitId, out var slot)) slot.BackgroundColor = color;
        else services.World.Log.Info($"Mediation: no banner of that unit to colour.");
    }

    /// <summary>Shows the banner; asked before it exists, it shows as soon as it is created.</summary>
    public void ShowBanner(string adUnitId) => SetVisible(banners, MediationAdInfo.BannerFormat, adUnitId, true);

    public void HideBanner(string adUnitId) => SetVisible(banners, MediationAdInfo.BannerFormat, adUnitId, false);

    /// <summary>Creates the medium rectangle of the unit at a screen position, hidden until shown.</summary>
    public void CreateMRec(string adUnitId, AdScreenPosition position) =>
        Create(mrecs, MRec, MediationAdInfo.MRecFormat, AdSize.MediumRectangle, adUnitId, position, Settings.MRecRevenue);

    public void ShowMRec(string adUnitId) => SetVisible(mrecs, MediationAdInfo.MRecFormat, adUnitId, true);

    public void HideMRec(string adUnitId) => SetVisible(mrecs, MediationAdInfo.MRecFormat, adUnitId, false);

    private void Create(Dictionary<string, BannerSlot> slots, MediationAdEvents events, string format, AdSize size,
        string adUnitId, AdScreenPosition position, double revenue)
    {
        if (!IsInitialized)
        {
            services.World.Log.Error($"Mediation: a {format} created before the SDK was initialised; ignored.");
            return;
        }
        // A second create keeps the first slot with its position; the new position is ignored.
        if (slots.ContainsKey(adUnitId))
        {
            services.World.Log.Info($"Mediation: the {format} of that unit already exists.");
            return;
        }
        var slot = services.Presentation.AddBanner("Mediation", adUnitId, size, position);
        slots[adUnitId] = slot;
        // Built once and used for every load and impression of this slot, so later changes to the
        // network or revenue settings do not reach it.
        var info = new MediationAdInfo(adUnitId, format, Settings.NetworkName, revenue, "");
        slot.Impression = () => events.RevenuePaid(adUnitId, info);
        // Remove returns true only if a show was waiting, so this sets the visibility and uses up
        // the request in one step.
        slot.IsVisible = pendingShows.Remove(format + adUnitId);
        LoadSlot(slot, events, info);
    }

    // Banners load by themselves and try again after a refresh interval when a load fails.
    private void LoadSlot(BannerSlot slot, MediationAdEvents events, MediationAdInfo info)
    {
        services.Timers.After(Settings.LoadDelaySeconds, () =>
        {
            // Asked when the delay ends, so a failure setting switched during the wait still
            // counts.
            var error = NextLoadError(slot.AdUnitId);
            if (error == null)
            {
                slot.IsLoaded = true;
                events.Loaded(slot.AdUnitId, info);
                return;
            }
            events.LoadFailed(slot.AdUnitId, error);
            // The next attempt comes after the refresh interval plus another load delay, and each
            // failed attempt raises its own event.
            services.Timers.After(services.Presentation.Settings.BannerRefreshSeconds, () => LoadSlot(slot, events, info));
        });
    }

    private void SetVisible(Dictionary<string, BannerSlot> slots, string format, string adUnitId, bool visible)
    {
        if (slots.TryGetValue(adUnitId, out var slot))
        {
            slot.IsVisible = visible;
            return;
        }
        // Hiding cancels a waiting show: show, hide, then create gives a hidden slot.
        if (!visible)
        {
            pendingShows.Remove(format + adUnitId);
            return;
        }
        pendingShows.Add(format + adUnitId);
        services.World.Log.Info($"Mediation: the {format} of that unit does not exist yet; it will show once created.");
    }
}
