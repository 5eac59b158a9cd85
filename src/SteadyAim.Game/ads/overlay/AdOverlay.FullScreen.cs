/*
 * Mirrors the presentation's current ad onto the full-screen objects at each overlay refresh. The
 * ad and whole second last shown are remembered between refreshes, so sound, sponsor line and
 * countdown are touched only on a change. Closing goes through the presentation; the objects
 * follow at a later refresh.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

public sealed partial class AdOverlay
{
    public GameObject FullScreenAd = null!;
    public Text SponsorLabel = null!;
    public GameObject CountdownBadge = null!;
    public Text CountdownText = null!;
    public GameObject CloseButton = null!;

    private readonly CountdownTexts rewardTexts = new("Reward in ");
    private readonly CountdownTexts closeTexts = new("Close in ");
    private PresentedAd? shownAd;
    private int shownSeconds = -1;

    /// <summary>The full-screen ad's close button; a rewarded ad closed early gives no reward.</summary>
    public void CloseAd() => presentation.Close();

    private void RefreshFullScreenAd()
    {
        var ad = presentation.Current;
        SetActive(FullScreenAd, ad != null);
        if (ad == null)
        {
            // Unpauses only on the step from an ad to none, so idle refreshes leave the audio
            // state alone.
            if (shownAd != null) World.Audio.Paused = false;
            shownAd = null;
            return;
        }
        if (ad != shownAd)
        {
            // A full-screen ad has the sound to itself until it closes.
            World.Audio.Paused = true;
            shownAd = ad;
            // Forces a redraw even if the new ad starts on the second the previous one ended on.
            shownSeconds = -1;
            SponsorLabel.Content = SponsorLine(ad.Kind);
        }
        SetActive(CloseButton, ad.CanClose);
        // Rounds up, so 4.2 seconds left reads 5 and 0 appears only once the time has run out.
        int seconds = (int)MathF.Ceiling(ad.SecondsLeft);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        string countdown = Countdown(ad, seconds);
        // An empty text hides the badge, as for app-open ads or a finished interstitial.
        SetActive(CountdownBadge, countdown.Length > 0);
        CountdownText.Content = countdown;
    }

    private string Countdown(PresentedAd ad, int seconds) => ad.Kind switch
    {
        PresentedAdKind.Rewarded => ad.CountdownFinished ? "Reward earned" : rewardTexts.For(seconds),
        PresentedAdKind.Interstitial => ad.CountdownFinished ? "" : closeTexts.For(seconds),
        _ => "",
    };

    private static string SponsorLine(PresentedAdKind kind) => kind switch
    {
        PresentedAdKind.Rewarded => "Sponsored  ·  Rewarded",
        PresentedAdKind.AppOpen => "Sponsored  ·  Welcome back",
        _ => "Sponsored",
    };
}
