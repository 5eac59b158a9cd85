using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>Lets tab buttons show one page of a set and hide the others, silently.</summary>
public sealed class TabSwitch : Component
{
    public GameObject[] Pages = Array.Empty<GameObject>();

    public void Show(int page)
    {
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == page);
    }
}
