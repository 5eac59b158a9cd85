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

    /// <summary>Hides the target without a sound, for buttons whose other binding already clicks.</summary>
    public void HideSilently() => Target.SetActive(false);

    public void Hide()
    {
        Target.SetActive(false);
        SoundManager.instance?.ButtonClickPlay();
    }
}
