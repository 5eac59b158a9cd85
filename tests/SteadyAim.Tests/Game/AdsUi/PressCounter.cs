using SteadyAim.Engine;

namespace SteadyAim.Tests.Game.AdsUi;

/// <summary>Stands in for the game's control area: counts the presses that reach it.</summary>
internal sealed class PressCounter : Component, IPointerDownHandler
{
    public Action Pressed = () => { };
    public void OnPointerDown(PointerEventData eventData) => Pressed();
}
