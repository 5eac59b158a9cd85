using System.Collections;
using SteadyAim.Engine;

/// <summary>One point of the level path: its image shows the finished or the current mark; its first child is the marker.</summary>
public class SelectionPoint : Component
{
    private const float MarkDelay = 1f;
    private const float PulseDelay = 0.4f;
    private const float PulseSeconds = 0.5f;
    private const float PulseScale = 1.1f;

    // Scene settings.
    internal Sprite? otherSprite;
    internal Sprite? finishedSprite;

    private Image? thisSp;
    private GameObject? childObject;

    protected override void OnEnable()
    {
        thisSp = GetComponent<Image>();
        childObject = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
    }

    internal void setFinishedLevel()
    {
        if (thisSp != null) thisSp.Sprite = finishedSprite;
    }

    /// <summary>Gives the point the current mark and shows its marker.</summary>
    public void ChildEnable()
    {
        if (thisSp != null) thisSp.Sprite = otherSprite;
        childObject?.SetActive(true);
    }

    /// <summary>The current mark's animation: after a pause the marker shows, then pulses without end.</summary>
    public IEnumerator setSelectedSprite()
    {
        yield return new WaitForSeconds(MarkDelay);
        childObject?.SetActive(true);
        if (thisSp != null) thisSp.Sprite = otherSprite;
        yield return new WaitForSeconds(PulseDelay);
        childObject?.Transform.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }
}
