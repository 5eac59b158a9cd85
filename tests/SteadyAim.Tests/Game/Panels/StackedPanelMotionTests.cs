/*
 * Checks the entry motion of the settings and help panels as the level's PanelManager shows them.
 * Each test gets the manager and the template from Stack, shows the panel and finds the active
 * copy with ShownCopy. It samples the copy's card two frames in, while it should still be moving,
 * and again half a second later, when it should be at rest. Scale tells the settings motion and
 * anchored position the help motion.
 */
using System.Numerics;
using _Scripts.Panels;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.Panels;

public class StackedPanelMotionTests
{
    // The stack shows copies of templates made hidden with the scene: each copy must move itself, not its template.
    [Fact]
    public void A_copy_of_the_settings_panel_pops_its_own_card_in_each_time_it_shows()
    {
        using var g = GameplayWorld.AtLevel(0);
        var (manager, template) = Stack(g, SettingsPanel.Id);
        var templateCard = template.Transform.Find("Card")!;

        // The second round shows a copy that has been hidden once, so a motion that ran only when
        // the copy was made would fail here.
        for (int showing = 0; showing < 2; showing++)
        {
            manager.ShowPanel(SettingsPanel.Id, PanelShowBehaviour.HIDE_PREVIOUS);
            var card = ShownCopy(manager, template).Find("Card")!;
            g.Frames(2);
            // The upper bound shuts out a card that simply appears at its full scale of 1.
            Assert.InRange(card.LocalScale.X, 0.87f, 0.99f);
            g.Seconds(0.5f);
            Assert.Equal(1f, card.LocalScale.X, 3);
            Assert.Equal(Vector3.One, templateCard.LocalScale);
            manager.HideLastPanel();
            g.Frames(1);
        }
    }

    [Fact]
    public void A_copy_of_the_help_panel_slides_its_own_card_in_over_the_settings()
    {
        using var g = GameplayWorld.AtLevel(0);
        var (manager, template) = Stack(g, HelpPanel.Id);
        var templateCard = template.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        // The template's card is not meant to move, so its position serves as the place where the
        // copy must come to rest.
        var rest = templateCard.AnchoredPosition;

        manager.ShowPanel(SettingsPanel.Id, PanelShowBehaviour.HIDE_PREVIOUS);
        manager.ShowPanel(HelpPanel.Id, PanelShowBehaviour.KEEP_PREVIOUS);
        var card = ShownCopy(manager, template).Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        g.Frames(2);
        // A lower Y means the card comes from below; 20 units is the least distance that counts as
        // still on its way.
        Assert.True(card.AnchoredPosition.Y < rest.Y - 20f, $"the card stands at {card.AnchoredPosition}");
        g.Seconds(0.5f);
        Assert.Equal(rest, card.AnchoredPosition);
        Assert.Equal(rest, templateCard.AnchoredPosition);
    }

    // The level's settings stack and its template of the panel.
    private static (PanelManager Manager, GameObject Template) Stack(GameplayWorld g, string panelId)
    {
        g.Frames(1);
        var manager = g.World.FindObjectOfType<PanelManager>()!;
        // Single throws if no template, or more than one, bears the id.
        return (manager, manager.PrefabsForPool.Single(p => p.Name == panelId));
    }

    private static Transform ShownCopy(PanelManager manager, GameObject template)
    {
        var panels = manager.Transform;
        for (int i = 0; i < panels.ChildCount; i++)
        {
            var child = panels.GetChild(i);
            // Skips the template itself, copies of other panels and pooled copies that are
            // switched off.
            if (child.GameObject != template && child.GameObject.Name == template.Name && child.GameObject.ActiveSelf) return child;
        }
        throw new InvalidOperationException("no copy of the panel is shown");
    }
}
