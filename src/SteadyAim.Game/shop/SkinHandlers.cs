using SteadyAim.Engine;

/// <summary>The outfit carousel: shows its saved outfit ("skinPrefs") when enabled, saves each new selection and runs the sliders.</summary>
public class SkinHandlers : BaseClass
{
    protected override void OnEnable()
    {
        int n = SavedItem.Read(nameof(SkinHandlers), "skinPrefs", skinInfos.Count);
        if (skinInfos.Count == 0) return;
        OnSelectedGameObject(skinInfos[n].GameObject);
        ScrollTo(skinInfos[SavedItem.Read(nameof(SkinHandlers), "skinPrefs", skinInfos.Count)].skinID);
    }

    protected override void OnDisable() => ClearStats();

    /// <summary>The scroll view's selection: saves the outfit as "skinPrefs" and moves the sliders to its stats.</summary>
    public void OnSelectedGameObject(GameObject go)
    {
        var info = go.GetComponent<SkinInfo>();
        if (info == null)
        {
            Log.Error($"SkinHandlers: '{go.Name}' is not an outfit item.");
            return;
        }
        PlayerPrefsManager.skinPrefs = info.skinID;
        ShowStats(info.skinID);
    }
}
