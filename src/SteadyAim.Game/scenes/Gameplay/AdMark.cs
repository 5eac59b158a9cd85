using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The small "AD" badge on buttons that cost a rewarded ad.</summary>
public static class AdMark
{
    /// <summary>Adds the badge as the last child of a button.</summary>
    public static GameObject Add(Component button, UiAnchor anchor, Vector2 position)
    {
        var badge = UiFactory.Image(button, "AdMark", anchor, position, new Vector2(84f, 48f), SpriteFactory.RoundedRect, Palette.Danger);
        badge.SliceScale = 0.5f;
        badge.RaycastTarget = false;
        var label = UiFactory.Text(badge, "Label", "AD", 30f, Palette.Text);
        label.Bold = true;
        return badge.GameObject;
    }
}
