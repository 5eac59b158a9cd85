/*
 * Loads and shows interstitial and rewarded ads through one shared path, where the ad kind selects
 * the unit dictionary, the events and the format. A unit is idle, loading or holding one ready ad;
 * Load moves it from idle through loading to ready, or back to idle on failure. Show takes the
 * ready ad and hands it to the presentation with callbacks that raise the events. Every show
 * therefore needs a completed load of the same unit and kind before it.
 */
namespace SteadyAim.Sdk;

public sealed partial class MediationSdk
{
    private sealed class FullScreenUnit
    {
        public bool Loading;
        public MediationAdInfo? Ready;
    }

    private readonly Dictionary<string, FullScreenUnit> interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FullScreenUnit> rewardedAds = new(StringComparer.Ordinal);

    public void LoadInterstitial(string adUnitId) => Load(PresentedAdKind.Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => Unit(interstitials, adUnitId).Ready != null;

    /// <summary>Shows the ready interstitial; the placement and custom data are optional.</summary>
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) =>
        Show(PresentedAdKind.Interstitial, adUnitId, placement, customData);

    public void LoadRewardedAd(string adUnitId) => Load(PresentedAdKind.Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => Unit(rewardedAds, adUnitId).Ready != null;

    /// <summary>Shows the ready rewarded ad; the reward event comes only when it is watched to the end.</summary>
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) =>
        Show(PresentedAdKind.Rewarded, adUnitId, placement, customData);

    private MediationAdEvents EventsOf(PresentedAdKind kind) => kind == PresentedAdKind.Rewarded ? Rewarded : Interstitial;

    private Dictionary<string, FullScreenUnit> UnitsOf(PresentedAdKind kind) => kind == PresentedAdKind.Rewarded ? rewardedAds : interstitials;

    private static string FormatOf(PresentedAdKind kind) =>
        kind == PresentedAdKind.Rewarded ? MediationAdInfo.RewardedFormat : MediationAdInfo.InterstitialFormat;

    /// <summary>
    /// Creates the entry on first use, so even a readiness check adds one; a null unit shares the
    /// entry of the empty text.
    /// </summary>
    private static FullScreenUnit Unit(Dictionary<string, FullScreenUnit> units, string adUnitId)
    {
        if (!units.TryGetValue(adUnitId ?? "", out var unit)) units[adUnitId ?? ""] = unit = new FullScreenUnit();
        return unit;
    }

    private void Load(PresentedAdKind kind, string adUnitId)
    {
        // Raised before any check, so requests that are refused, repeated or already satisfied are
        // reported too.
        LoadRequested?.Invoke(adUnitId);
        var events = EventsOf(kind);
        if (!IsInitialized)
        {
            var notStarted = new MediationErrorInfo(MediationErrorInfo.NotInitialized, "The SDK has not been initialised.");
            services.MainThread.Post(() => events.LoadFailed(adUnitId, notStarted));
            return;
        }
        var unit = Unit(UnitsOf(kind), adUnitId);
        // A repeated request gets no event of its own; the load under way raises a single event
        // for both.
        if (unit.Loading)
        {
            Verbose($"{kind} {adUnitId} is already loading.");
            return;
        }
        // A held ad is announced again instead of replaced, without another fill draw.
        if (unit.Ready is { } held)
        {
            services.MainThread.Post(() => events.Loaded(adUnitId, held));
            return;
        }
        unit.Loading = true;
        Verbose($"loading {kind} {adUnitId}.");
        services.Timers.After(Settings.LoadDelaySeconds, () =>
        {
            // Cleared before any event, so a failure handler can call Load again at once without
            // being turned away as already loading.
            unit.Loading = false;
            var error = NextLoadError(adUnitId);
            if (error != null)
            {
                events.LoadFailed(adUnitId, error);
                return;
            }
            double revenue = kind == PresentedAdKind.Rewarded ? Settings.RewardedRevenue : Settings.InterstitialRevenue;
            var info = new MediationAdInfo(adUnitId, FormatOf(kind), Settings.NetworkName, revenue, "");
            // Stored before the event, so a loaded handler can show the ad straight away.
            unit.Ready = info;
            events.Loaded(adUnitId, info);
        });
    }

    private void Show(PresentedAdKind kind, string adUnitId, string? placement, string? customData)
    {
        _ = customData;
        var events = EventsOf(kind);
        var unit = Unit(UnitsOf(kind), adUnitId);
        var info = unit.Ready;
        if (info == null)
        {
            var notReady = new MediationAdInfo(adUnitId, FormatOf(kind), "", 0.0, placement ?? "");
            PostDisplayFailed(events, adUnitId, new MediationErrorInfo(MediationErrorInfo.NotReady, "The ad is not ready."), notReady);
            return;
        }
        unit.Ready = null; // a shown ad is used up, whether or not it displays
        // The placement is known only now, so it goes into a copy that all events of this show
        // carry.
        info = info with { Placement = placement ?? "" };
        if (Settings.FailShows)
        {
            PostDisplayFailed(events, adUnitId, new MediationErrorInfo(MediationErrorInfo.Internal, "Display failed (shows set to fail)."), info);
            return;
        }
        var shown = info;
        // The reward's label and amount are read when the reward is raised, not when the show
        // starts. Hidden is raised whatever value Closed receives, so it does not tell whether a
        // rewarded ad was watched to the end.
        var callbacks = new AdShowCallbacks
        {
            Displayed = () =>
            {
                events.Displayed(adUnitId, shown);
                events.RevenuePaid(adUnitId, shown);
            },
            CountdownEnded = kind == PresentedAdKind.Rewarded
                ? RewardDelivery.At(services, Settings.RewardCallbacks, Settings.LateRewardSeconds,
                    () => events.RewardReceived(adUnitId, new MediationReward(Settings.RewardLabel, Settings.RewardAmount), shown))
                : null,
            Closed = _ => events.Hidden(adUnitId, shown),
        };
        // Null means the presentation refused the ad. It is already used up by then, so the unit
        // must load again before another show.
        if (services.Presentation.Present(kind, "Mediation", adUnitId, callbacks) == null)
            PostDisplayFailed(events, adUnitId, new MediationErrorInfo(MediationErrorInfo.Internal, "Another full-screen ad is on screen."), info);
    }

    /// <summary>
    /// Posted instead of raised inside Show, so display failures reach handlers through the
    /// main-thread queue.
    /// </summary>
    private void PostDisplayFailed(MediationAdEvents events, string adUnitId, MediationErrorInfo error, MediationAdInfo info) =>
        services.MainThread.Post(() => events.DisplayFailed(adUnitId, error, info));
}
