using SteadyAim.Engine;

/// <summary>Lets tab buttons show one page of a set and hide the others, silently; the shown page's tab takes the active colour.</summary>
public sealed class TabSwitch : Component
{
    public GameObject[] Pages = Array.Empty<GameObject>();

    /// <summary>The tabs' backgrounds, one per page.</summary>
    public Image[] Tabs = Array.Empty<Image>();

    public Color ActiveColor = Color.White;
    public Color IdleColor = Color.Clear;

    public void Show(int page)
    {
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == page);
        for (int i = 0; i < Tabs.Length; i++) Tabs[i].Color = i == page ? ActiveColor : IdleColor;
    }
}
