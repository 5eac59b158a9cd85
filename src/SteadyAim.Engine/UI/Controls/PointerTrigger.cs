namespace SteadyAim.Engine;

/// <summary>
/// Turns the pointer events of its element into UI events that scenes bind by method name,
/// such as a full-screen control area whose pointer-down raises the player's aim.
/// </summary>
public sealed class PointerTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent OnDown { get; set; } = new();
    public UiEvent OnUp { get; set; } = new();
    public UiEvent OnClick { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnDown.Invoke();
    public void OnPointerUp(PointerEventData eventData) => OnUp.Invoke();
    public void OnPointerClick(PointerEventData eventData) => OnClick.Invoke();
}
