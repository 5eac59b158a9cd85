using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The two results panels: hit counts and bonuses, the counted earnings, the tripling button and continue;
/// the one with the reward track also holds the track picture of the next item.
/// </summary>
public static class ResultsPanels
{
    /// <summary>The colour of the rows and frames inside the panels.</summary>
    public static readonly Color Dark = new(0.08f, 0.1f, 0.13f, 0.92f);

    /// <summary>Builds one panel, hidden, and fills entry <paramref name="slot"/> of the controller's text and button lists.</summary>
    public static GameObject Build(Canvas canvas, UIManager ui, int slot, bool withTrack, Text[] headCounts, Text[] hitCounts,
        Text[] headBonuses, Text[] hitBonuses, Text[] earnings, Button[] tripling)
    {
        var panel = UiFactory.Panel(canvas, withTrack ? "VictoryPanel" : "VictoryPanelNoReward", Palette.Shade);
        float height = withTrack ? 880f : 720f;
        float top = height * 0.5f;
        // Raised a little, so the bottom stays clear of the banner strip.
        var card = ScreenKit.Card(panel, "Card", UiAnchor.Center, new Vector2(0f, 40f), new Vector2(1000f, height));
        ScreenKit.Heading(card, "Title", "LEVEL COMPLETE", 84f, UiAnchor.Center, new Vector2(0f, top - 75f), new Vector2(940f, 110f));

        StatRow(card, "HeadShots", "HEAD SHOTS", top - 180f, out headCounts[slot], out headBonuses[slot]);
        StatRow(card, "Hits", "HITS", top - 266f, out hitCounts[slot], out hitBonuses[slot]);

        var earned = UiFactory.Image(card, "Earnings", UiAnchor.Center, new Vector2(0f, top - 380f), new Vector2(520f, 120f), SpriteFactory.RoundedRect, Dark);
        UiFactory.Image(earned, "Coin", UiAnchor.Left, new Vector2(30f, 0f), new Vector2(84f), Icons.Coin, Palette.Accent).RaycastTarget = false;
        var amount = UiFactory.Text(earned, "LevelEarningText", "0", 80f, Palette.Accent, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(50f, 0f), new Vector2(380f, 110f));
        amount.Bold = true;
        amount.ShadowColor = Palette.TextShadow;
        earnings[slot] = amount;

        if (withTrack) TrackPicture(card, ui, top - 555f);

        float buttonsY = -top + 90f;
        var triple = ScreenKit.Button(card, "Reward3XButton", "CLAIM x3", UiAnchor.Center, new Vector2(-230f, buttonsY), new Vector2(420f, 130f),
            Palette.Accent, ui, nameof(UIManager.Claim3xReward), 54f);
        AdMark.Add(triple.Button, UiAnchor.TopRight, new Vector2(-8f, 22f));
        tripling[slot] = triple.Button;
        string onward = withTrack ? nameof(UIManager.VictoryPanelContinue) : nameof(UIManager.VictoryPanelNoRewardContinue);
        var onwardButton = ScreenKit.Button(card, "Continue", "CONTINUE", UiAnchor.Center, new Vector2(230f, buttonsY), new Vector2(420f, 130f), Palette.Go, ui, onward, 54f);
        UiMotion.Pulse(onwardButton.Button, 1.07f, 1.2f, 0.8f);

        // The shade covers the HUD, so the panel carries the home button where the HUD has it.
        ScreenKit.IconButton(panel, "HomeButton", Icons.Home, UiAnchor.TopLeft, new Vector2(40f, -36f), 90f, new Color(0f, 0f, 0f, 0.45f))
            .OnClick.AddPersistentListener(ui, nameof(UIManager.GoToHome));

        UiMotion.FadeInOnShow(panel.GameObject, 0.35f);
        panel.GameObject.AddComponent<CountingTicks>(c => c.Seconds = UIManager.EarningCountSeconds);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void StatRow(Component card, string name, string label, float y, out Text count, out Text bonus)
    {
        var row = UiFactory.Image(card, name, UiAnchor.Center, new Vector2(0f, y), new Vector2(860f, 76f), SpriteFactory.RoundedRect, Dark);
        UiFactory.Text(row, "Label", label, 44f, Palette.SoftText, TextAnchor.MiddleLeft, UiAnchor.Left, new Vector2(30f, 0f), new Vector2(400f, 70f)).Bold = true;
        count = UiFactory.Text(row, "Count", "0", 48f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(90f, 0f), new Vector2(160f, 70f));
        count.Bold = true;
        bonus = UiFactory.Text(row, "Bonus", "+0", 48f, Palette.Accent, TextAnchor.MiddleRight, UiAnchor.Right, new Vector2(-30f, 0f), new Vector2(220f, 70f));
        bonus.Bold = true;
    }

    // The next item: a dark copy under a copy that fills from the left as the item comes nearer.
    private static void TrackPicture(Component card, UIManager ui, float y)
    {
        var frame = UiFactory.Image(card, "RewardTrack", UiAnchor.Center, new Vector2(0f, y), new Vector2(860f, 200f), SpriteFactory.RoundedRect, Dark);
        UiFactory.Text(frame, "Label", "NEXT REWARD", 36f, Palette.SoftText, TextAnchor.MiddleLeft, UiAnchor.Left, new Vector2(30f, 0f), new Vector2(260f, 60f)).Bold = true;
        var gunSize = new Vector2(ItemArt.GunWidth, ItemArt.GunHeight);
        var outfitSize = new Vector2(ItemArt.OutfitSize * 0.9f);
        var spot = new Vector2(120f, 0f);
        ui.GunBlack = Picture(frame, "GunBlack", spot, gunSize, filled: false);
        ui.GunFill = Picture(frame, "GunFill", spot, gunSize, filled: true);
        ui.SkinBlack = Picture(frame, "SkinBlack", spot, outfitSize, filled: false);
        ui.SkinFill = Picture(frame, "SkinFill", spot, outfitSize, filled: true);
    }

    private static GameObject Picture(Component parent, string name, Vector2 position, Vector2 size, bool filled)
    {
        var image = filled
            ? UiFactory.FilledImage(parent, name, UiAnchor.Center, position, size, null, Color.White, FillMethod.Horizontal, 0f)
            : UiFactory.Image(parent, name, UiAnchor.Center, position, size, null, new Color(0.02f, 0.03f, 0.05f, 0.85f));
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
