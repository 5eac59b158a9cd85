namespace SteadyAim.Scenes;

/// <summary>The stats the shop's bars and the carousels' sliders show, by item number.</summary>
public static class ItemStats
{
    // Guns: magazine 0-10, damage 70-170, reload 0-10, range -40-60 fill their bars from empty to full.
    public static readonly int[] Magazine = { 5, 6, 7, 8, 8, 9, 10 };
    public static readonly int[] Damage = { 95, 110, 120, 150, 135, 150, 165 };
    public static readonly int[] Reload = { 4, 5, 6, 8, 7, 8, 9 };
    public static readonly int[] Range = { 0, 10, 20, 45, 30, 42, 55 };

    // Outfits: health is shown as a number, its bar follows the outfit's rank; armour 0-100, speed 0-25, intel 57-157.
    public static readonly int[] Health = { 100, 120, 140, 160, 180 };
    public static readonly int[] Armour = { 20, 40, 55, 70, 90 };
    public static readonly int[] Speed = { 8, 12, 15, 19, 23 };
    public static readonly int[] Intel = { 70, 85, 100, 120, 145 };
}
