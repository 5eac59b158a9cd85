using SteadyAim.Engine;

/// <summary>The gun carousel: shows its saved gun ("gunsPrefs") when enabled, saves each new selection and runs the sliders.</summary>
public class GunHandlers : BaseClass
{
    protected override void OnEnable()
    {
        int n = SavedItem.Read(nameof(GunHandlers), "gunsPrefs", gunInfos.Count);
        if (gunInfos.Count == 0) return;
        OnSelectedGameObject(gunInfos[n].GameObject);
        ScrollTo(gunInfos[SavedItem.Read(nameof(GunHandlers), "gunsPrefs", gunInfos.Count)].gunID);
    }

    protected override void OnDisable() => ClearStats();

    /// <summary>The scroll view's selection: saves the gun as "gunsPrefs" and moves the sliders to its stats.</summary>
    public void OnSelectedGameObject(GameObject go)
    {
        var info = go.GetComponent<GunInfo>();
        if (info == null)
        {
            Log.Error($"GunHandlers: '{go.Name}' is not a gun item.");
            return;
        }
        PlayerPrefsManager.gunsPrefs = info.gunID;
        ShowStats(info.gunID);
    }
}
