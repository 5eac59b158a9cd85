namespace SteadyAim.Engine;

/// <summary>What <see cref="UiFactory.Button"/> makes: the button, its background image and its label.</summary>
public sealed record ButtonParts(Button Button, Image Background, Text Label)
{
    public GameObject GameObject => Button.GameObject;
    public RectTransform RectTransform => Background.RectTransform;
}
