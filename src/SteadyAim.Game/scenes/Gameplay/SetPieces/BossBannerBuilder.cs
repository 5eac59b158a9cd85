using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The boss-level banner: its own canvas in the layout, a ribbon under the level heading with its label and the boss picture.</summary>
public static class BossBannerBuilder
{
    /// <summary>Over the HUD, under the start panel and the results.</summary>
    public const int SortingOrder = 12;

    private static readonly Color Ribbon = new(0.55f, 0.06f, 0.06f, 0.88f);

    public static BossEnabler Build(Transform parent)
    {
        var canvas = UiFactory.Canvas(parent.GameObject.World, "BossBanner", SortingOrder);
        canvas.Transform.SetParent(parent, false);
        var ribbon = UiFactory.Image(canvas, "Ribbon", UiAnchor.Top, new Vector2(0f, -122f), new Vector2(470f, 74f), SpriteFactory.RoundedRect, Ribbon);
        ribbon.RaycastTarget = false;
        var label = UiFactory.Text(ribbon, "Label", "", 46f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Stretch, new Vector2(40f, 0f), new Vector2(-80f, 0f));
        label.Bold = true;
        label.OutlineColor = Color.Black;
        var picture = UiFactory.Image(ribbon, "BossPic", UiAnchor.Left, new Vector2(10f, 0f), new Vector2(110f), BossArt.Portrait, Palette.Accent);
        picture.RaycastTarget = false;
        picture.GameObject.SetActive(false);
        return canvas.GameObject.AddComponent<BossEnabler>(b =>
        {
            b.text = label;
            b.BossPic = picture.GameObject;
        });
    }
}
