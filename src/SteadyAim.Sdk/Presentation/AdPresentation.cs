namespace SteadyAim.Sdk;

/// <summary>
/// What the SDK stand-ins put on screen: the full-screen ad showing now, the consent form and the banners.
/// The screen draws it and calls <see cref="Close"/>, <see cref="ConsentDialog"/> and <see cref="BannerSlot.Click"/>;
/// while <see cref="BlocksInput"/> is true the game must ignore input. Runs on real time.
/// </summary>
public sealed class AdPresentation
{
    private readonly World world;
    private readonly MainThreadExecutor mainThread;
    private readonly List<BannerSlot> banners = new();

    internal AdPresentation(World world, MainThreadExecutor mainThread)
    {
        this.world = world;
        this.mainThread = mainThread;
    }

    public PresentationSettings Settings { get; } = new();

    /// <summary>The full-screen ad on screen, or null.</summary>
    public PresentedAd? Current { get; private set; }

    /// <summary>The consent form on screen, or null.</summary>
    public ConsentDialog? ConsentDialog { get; private set; }

    /// <summary>Every banner and medium rectangle created so far; draw those that are on screen.</summary>
    public IReadOnlyList<BannerSlot> Banners => banners;

    /// <summary>True while a full-screen ad or the consent form covers the game: the game's input must be ignored.</summary>
    public bool BlocksInput => Current != null || ConsentDialog != null;

    /// <summary>The close button of the full-screen ad; false when there is none or it may not close yet.</summary>
    public bool Close()
    {
        var ad = Current;
        if (ad == null) return false;
        if (!ad.CanClose)
        {
            world.Log.Info($"The {ad.Kind} ad cannot be closed for {ad.SecondsLeft:0.0} more seconds.");
            return false;
        }
        Current = null;
        bool completed = ad.CountdownFinished;
        mainThread.Post(() =>
        {
            if (Settings.FullScreenAdsPauseApplication) world.SetPaused(false);
            ad.Callbacks.Closed?.Invoke(completed);
        });
        return true;
    }

    internal float CountdownFor(PresentedAdKind kind) => kind switch
    {
        PresentedAdKind.Interstitial => Settings.InterstitialSkipSeconds,
        PresentedAdKind.Rewarded => Settings.RewardedSeconds,
        _ => 0f,
    };

    /// <summary>Puts a full-screen ad up; null when one is already showing.</summary>
    internal PresentedAd? Present(PresentedAdKind kind, string network, string adUnitId, AdShowCallbacks callbacks)
    {
        if (Current != null) return null;
        var ad = new PresentedAd(kind, network, adUnitId, CountdownFor(kind), kind != PresentedAdKind.Interstitial, callbacks);
        Current = ad;
        world.Log.Info($"{network} shows a {kind} ad.");
        mainThread.Post(() =>
        {
            if (Settings.FullScreenAdsPauseApplication) world.SetPaused(true);
            ad.Callbacks.Displayed?.Invoke();
        });
        return ad;
    }

    internal ConsentDialog ShowConsentDialog(Action<bool> answered)
    {
        var dialog = new ConsentDialog(this, answered);
        ConsentDialog = dialog;
        return dialog;
    }

    internal void CloseConsentDialog(ConsentDialog dialog, bool consent, Action<bool> answered)
    {
        if (ConsentDialog == dialog) ConsentDialog = null;
        mainThread.Post(() => answered(consent));
    }

    internal BannerSlot AddBanner(string network, string adUnitId, AdSize size, AdScreenPosition position)
    {
        var slot = new BannerSlot(network, adUnitId, size, position);
        banners.Add(slot);
        return slot;
    }

    internal void RemoveBanner(BannerSlot slot) => banners.Remove(slot);

    internal void Tick(float realSeconds)
    {
        var ad = Current;
        if (ad != null && !ad.CountdownFinished)
        {
            ad.SecondsLeft = Math.Max(0f, ad.SecondsLeft - realSeconds);
            if (ad.SecondsLeft <= 0f)
            {
                ad.CountdownFinished = true;
                if (ad.Callbacks.CountdownEnded != null) world.Guard(ad.Callbacks.CountdownEnded);
            }
        }
        for (int i = 0; i < banners.Count; i++)
        {
            var slot = banners[i];
            if (!slot.IsOnScreen) { slot.SecondsToNextImpression = 0f; continue; }
            slot.SecondsToNextImpression -= realSeconds;
            if (slot.SecondsToNextImpression > 0f) continue;
            slot.SecondsToNextImpression = Settings.BannerRefreshSeconds;
            if (slot.Impression != null) world.Guard(slot.Impression);
        }
    }
}
