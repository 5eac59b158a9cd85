using SteadyAim.Engine;

/// <summary>Lets buttons show and hide an object (a panel) and play the click.</summary>
public sealed class ObjectSwitch : Component
{
    public GameObject Target = null!;

    public void Show()
    {
        Target.SetActive(true);
        SoundManager.instance?.ButtonClickPlay();
    }

    public void Hide()
    {
        Target.SetActive(false);
        SoundManager.instance?.ButtonClickPlay();
    }
}
