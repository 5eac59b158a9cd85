/*
 * Holds the shared screen colours, set once when the class is initialised. MenuArt and ItemArt
 * repeat some of these hex values as their own literals, so changing Accent here, for example,
 * leaves the gold of MenuArt.CurrentPoint as it was.
 */
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The colours of the game's screens.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromHex("#0E1726");
    public static readonly Color DeepTeal = Color.FromHex("#173B4F");
    public static readonly Color Card = Color.FromHex("#1C2736F2");
    public static readonly Color CardEdge = Color.FromHex("#3E5875");
    public static readonly Color Text = Color.FromHex("#F2F5F8");
    public static readonly Color SoftText = Color.FromHex("#B7C4D3");
    public static readonly Color Accent = Color.FromHex("#F4B63F");
    public static readonly Color Go = Color.FromHex("#3DBE6A");
    public static readonly Color Link = Color.FromHex("#6FB8FF");
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color Off = Color.FromHex("#5B6675");
    /// <summary>
    /// Black at 0.72 alpha: under ordinary blending, 28% of what lies behind still shows.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.72f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.6f);
}
