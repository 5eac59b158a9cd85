using SteadyAim.Engine;

/// <summary>A second component of the menu that holds the shop's scrollbar; it does nothing.</summary>
public class ShopUIManager : Component
{
    public Scrollbar? bar;
}
