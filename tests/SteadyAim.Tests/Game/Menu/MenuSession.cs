using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Menu;

/// <summary>The menu scene opened headless with saved keys set first, and its parts found by type.</summary>
public sealed class MenuSession : IDisposable
{
    public MenuSession(params (string Key, int Value)[] saved)
    {
        G = GameplayWorld.AtMenu(w =>
        {
            foreach (var (key, value) in saved) w.Prefs.SetInt(key, value);
        });
        G.Frames(2);
    }

    public GameplayWorld G { get; }
    public World World => G.World;
    public ShopManager Shop => World.FindObjectOfType<ShopManager>()!;
    public GunInventory Guns => World.FindObjectOfType<GunInventory>(includeInactive: true)!;
    public SkinInventory Outfits => World.FindObjectOfType<SkinInventory>(includeInactive: true)!;
    public LevelContainerHandler Path => World.FindObjectOfType<LevelContainerHandler>(includeInactive: true)!;
    public GunHandlers GunCarousel => World.FindObjectOfType<GunHandlers>(includeInactive: true)!;
    public SkinHandlers OutfitCarousel => World.FindObjectOfType<SkinHandlers>(includeInactive: true)!;
    public int Voices => World.Audio.ActiveVoiceCount;

    public int Saved(string key) => World.Prefs.GetInt(key);

    /// <summary>Every saved key as the store wrote it last.</summary>
    public string Snapshot() => File.Exists(World.Prefs.FilePath) ? File.ReadAllText(World.Prefs.FilePath) : "";

    /// <summary>Steps until the ads have started and a rewarded ad is loaded.</summary>
    public void UntilAdsReady() =>
        Assert.True(G.Until(() => AdsManagerQZ.Instance is { IsRewardedLoaded: true }, 20f), "no rewarded ad loaded");

    /// <summary>Opens the shop on the gun panel, as its button does, and waits out the stats card's fade-in.</summary>
    public void OpenShop()
    {
        Shop.GoToShop();
        G.Seconds(0.5f);
    }

    /// <summary>Opens the shop and switches to the outfit panel with its tab.</summary>
    public void OpenOutfits()
    {
        OpenShop();
        G.Click(Button(Shop.Shop, "OutfitsTab"));
        G.Seconds(0.5f);
    }

    public GameObject Collection => World.FindObjectOfType<CarouselPreview>(includeInactive: true)!.GameObject;

    public static Button Button(GameObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.Name == name) return button;
        throw new InvalidOperationException($"no button {name} under {root.Name}");
    }

    public void Dispose() => G.Dispose();
}
