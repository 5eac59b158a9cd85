/*
 * Three ad kinds go through the same cycle: a request destroys the held ad, clears its field and
 * starts a load, and the load's callback stores the new ad and hooks its events. Closing a shown
 * ad starts the next request, so a replacement loads without another caller asking. The show
 * methods use only what is already held. With no ad to show, the interstitial and rewarded ones
 * report the miss and start a load, while the app-open one simply returns.
 */
using SteadyAim.Engine;
using SteadyAim.Sdk;

// The back end's interstitial, rewarded and app-open ads. A failed load is logged and not retried.
public partial class AdMobQZ
{
    public void RequestAndLoadInterstitialAd()
    {
        PrintStatus("Requesting Interstitial ad.");
        // Cleared before the load starts, so until the callback stores a new ad, ShowInterstitial
        // takes its not-ready path instead of touching a destroyed one.
        interstitialAd?.Destroy();
        interstitialAd = null;
        Network.LoadInterstitial(interstitialID, CreateAdRequest(), (ad, error) =>
        {
            // Both failure exits leave interstitialAd null, so the next ShowInterstitial call is
            // what starts another load.
            if (error != null) { PrintStatus("Interstitial ad failed to load with error: " + error.GetMessage()); return; }
            if (ad == null) { PrintStatus("Interstitial ad failed to load."); return; }
            PrintStatus("Interstitial ad loaded.");
            interstitialAd = ad;
            ad.OnAdFullScreenContentClosed += () =>
            {
                RequestAndLoadInterstitialAd();
                AnalyticsManager.ReportPlacementEvent(AnalyticsManager.AdFormat.Interstitial);
            };
            ad.OnAdPaid += adValue =>
            {
                // Read once, so a single null check covers the three reports below.
                var analytics = Analytics;
                if (analytics == null) return;
                analytics.Revenue_ReportAdmob(adValue, AnalyticsManager.AdFormat.Interstitial, interstitialID);
                analytics.FB_InterstitialEvent("Inter_Comp");
                analytics.GA_InterstitialEvent("Inter_Comp");
            };
        });
    }

    /// <summary>The fallback interstitial: shown when one is held, otherwise reported and requested.</summary>
    public void ShowInterstitial()
    {
        // A held ad that can no longer be shown also falls through, and the request below destroys
        // and replaces it.
        if (interstitialAd != null && interstitialAd.CanShowAd())
        {
            // Set as soon as a show begins; the rewarded path sets the same flag only once a
            // reward is earned.
            isInterstialAdPresent = true;
            interstitialAd.Show();
            Analytics?.GA_AdmobInterShowEvent();
            return;
        }
        Analytics?.GA_AdmobInterFailEvent();
        RequestAndLoadInterstitialAd();
        PrintStatus("Interstitial ad is not ready yet.");
    }

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    public void RequestAndLoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        rewardedAd?.Destroy();
        rewardedAd = null;
        Network.LoadRewarded(rewardedID, CreateAdRequest(), (ad, error) =>
        {
            if (error != null) { PrintStatus("Rewarded ad failed to load with error: " + error.GetMessage()); return; }
            if (ad == null) { PrintStatus("Rewarded ad failed to load."); return; }
            PrintStatus("Rewarded ad loaded.");
            rewardedAd = ad;
            ad.OnAdFullScreenContentClosed += () =>
            {
                RequestAndLoadRewardedAd();
                AnalyticsManager.ReportPlacementEvent(AnalyticsManager.AdFormat.Rewarded);
            };
            ad.OnAdPaid += adValue => Analytics?.Revenue_ReportAdmob(adValue, AnalyticsManager.AdFormat.Rewarded, rewardedID);
        });
    }

    /// <summary>The fallback rewarded ad; <paramref name="eventPref"/> runs when its reward is earned.</summary>
    public void ShowRewardedAdmob(Action eventPref)
    {
        rewardaction = eventPref;
        if (rewardedAd != null)
        {
            // This show's own reward, once: a repeated or late callback, or one after a newer request, pays nothing more.
            var owed = eventPref;
            rewardedAd.Show(reward =>
            {
                if (owed == null)
                {
                    PrintStatus("Rewarded ad reward already given for this request; the repeat is ignored.");
                    return;
                }
                var action = owed;
                // Emptied before the action runs, so a callback arriving during the action, or
                // after it has thrown, finds nothing left to pay.
                owed = null;
                action.Invoke();
                isInterstialAdPresent = true;
                PrintStatus("Rewarded ad granted a reward: " + reward.Amount);
                Analytics?.GA_AdmobRewardedShowEvent();
            });
            return;
        }
        // Nothing is queued here: the load below only stores its ad, so eventPref does not run
        // until the player asks again and earns the reward.
        Analytics?.GA_AdmobRewardedFailEvent();
        World.Sdk().Toasts.Show("Reward is not Loaded yet", ToastDuration.Short);
        RequestAndLoadRewardedAd();
    }

    /// <summary>True when an app-open ad is held, can be shown and has not expired.</summary>
    public bool IsAppOpenAdAvailable => appOpenAd != null && appOpenAd.CanShowAd() && Now < appOpenExpireTime;

    public void RequestAndLoadAppOpenAd()
    {
        PrintStatus("Requesting App Open ad.");
        DestroyAppOpenAd();
        Network.LoadAppOpen(appOpenID, CreateAdRequest(), (ad, error) =>
        {
            if (error != null) { PrintStatus("App open ad failed to load with error: " + error.GetMessage()); return; }
            if (ad == null) { PrintStatus("App open ad failed to load."); return; }
            PrintStatus("App Open ad loaded. Please background the app and return.");
            appOpenAd = ad;
            // Lifetime counts from the finished load, not from the request. The comparison in
            // IsAppOpenAdAvailable is strict, so at exactly this time the ad already counts as
            // expired.
            appOpenExpireTime = Now + APPOPEN_TIMEOUT;
            ad.OnAdFullScreenContentClosed += () =>
            {
                var ads = AdsManagerQZ.Instance;
                if (ads.Exists()) ads.ShowBanner();
                else PrintStatus("AdMobQZ: no ads manager to show the banner after the app-open ad.");
                RequestAndLoadAppOpenAd();
            };
            ad.OnAdPaid += adValue =>
            {
                Analytics?.Revenue_ReportAdmob(adValue, AnalyticsManager.AdFormat.AppOpen, appOpenID);
                PrintStatus(string.Format("{0} (currency: {1}, value: {2}", "App open ad received a paid event.", adValue.CurrencyCode, adValue.Value));
            };
        });
    }

    public void DestroyAppOpenAd()
    {
        // The expiry time keeps its old value, which does not matter because IsAppOpenAdAvailable
        // tests for null first.
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    /// <summary>Shows the held app-open ad unless ads are removed, app-open ads are switched off or none is available.</summary>
    public void ShowAppOpenAd()
    {
        // IsShowRectBanner is the switch for app-open ads here, whatever its name suggests. An
        // early return starts no load, so an expired ad stays held until the next request. Passing
        // the availability test also guarantees appOpenAd is not null below.
        if (GlobalConstant.IsRemoveAds || !GlobalConstant.IsShowRectBanner || !IsAppOpenAdAvailable) return;
        appOpenAd!.Show();
        // Drops the simple banner as well as hiding it, so a later ShowBanner on this class
        // requests a new one.
        HideBanner();
    }
}
