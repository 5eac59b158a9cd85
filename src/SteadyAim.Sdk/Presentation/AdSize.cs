namespace SteadyAim.Sdk;

/// <summary>A banner size in screen points; <see cref="FullWidth"/> as the width spans the screen.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const int FullWidth = -1;

    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize IabBanner = new(468, 60);
    public static readonly AdSize Leaderboard = new(728, 90);
    public static readonly AdSize SmartBanner = new(FullWidth, 50);

    /// <summary>The anchored adaptive size for a screen width: full width, height between 50 and 90.</summary>
    public static AdSize AnchoredAdaptive(int screenWidth) =>
        new(FullWidth, Math.Clamp(screenWidth / 8, 50, 90));
}
