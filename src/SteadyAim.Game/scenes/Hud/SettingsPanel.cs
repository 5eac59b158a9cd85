/*
 * Builds a hidden dialog with three on/off rows and equips it for one of two hosts. Both public
 * builders take the shade and card from Switches and differ in the buttons they add at the bottom:
 * Build closes by switching off the shade itself, while BuildStacked leaves showing and hiding to
 * a panel stack that knows the panel by Id. Switches creates the rows first, then hands their
 * crosses and pills to a single SettingsHandler on the shade, which also receives the toggle
 * clicks.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The settings panel: sound, music and vibration switches, each an icon with a cross and an ON/OFF pill.</summary>
public static class SettingsPanel
{
    /// <summary>The panel's name, its id in a panel stack.</summary>
    public const string Id = "SettingsPanel";

    /// <summary>Builds the panel hidden under <paramref name="parent"/> and returns its object; its close button hides it.</summary>
    public static GameObject Build(Component parent)
    {
        var (shade, card) = Switches(parent);
        var closer = shade.AddComponent<ObjectSwitch>(s => s.Target = shade);
        ScreenKit.Button(card, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(0f, 50f), new Vector2(360f, 100f), Palette.Link.WithAlpha(0.9f), closer, nameof(ObjectSwitch.Hide));
        return shade;
    }

    /// <summary>Builds the panel as a template of a panel stack: close pops it, and a help button stacks the help panel over it.</summary>
    public static GameObject BuildStacked(Component parent)
    {
        var (shade, card) = Switches(parent);
        var help = UiFactory.Button(card, "HowToPlay", "HOW TO PLAY", UiAnchor.Bottom, new Vector2(-200f, 50f), new Vector2(360f, 100f), Palette.DeepTeal, Palette.Text, 40f);
        help.Label.ShadowColor = Palette.TextShadow;
        // KEEP_PREVIOUS leaves the settings open under the help panel; StackButton's default is
        // HIDE_PREVIOUS, so the argument must stay.
        ScreenKit.StackButton(help.Button, PanelShowOrHide.Show, HelpPanel.Id, PanelShowBehaviour.KEEP_PREVIOUS);
        var close = UiFactory.Button(card, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(200f, 50f), new Vector2(360f, 100f), Palette.Link.WithAlpha(0.9f), Palette.Text, 44f);
        close.Label.ShadowColor = Palette.TextShadow;
        // Passes no panel id, because hiding acts on whichever panel is on top of the stack.
        ScreenKit.StackButton(close.Button, PanelShowOrHide.Hide);
        return shade;
    }

    private static (GameObject Shade, Image Card) Switches(Component parent)
    {
        var shade = UiFactory.Panel(parent, Id, Palette.Shade);
        // Switched off before the card and rows are added, so the panel stays hidden until its
        // host activates the shade.
        shade.GameObject.SetActive(false);
        var card = ScreenKit.Card(shade, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(900f, 820f));
        UiMotion.PopIn(card, 0.88f, 0.25f);
        ScreenKit.Heading(card, "Heading", "Settings", 72f, UiAnchor.Top, new Vector2(0f, -60f), new Vector2(700f, 100f));

        // The order is fixed: entries 0, 1 and 2 go to the handler's sound, music and vibration
        // fields after the loop. The last number is the row's height on the card, in steps of 150.
        var rows = new[] { ("Sound", Icons.Speaker, 170f), ("Music", Icons.Note, 20f), ("Vibration", Icons.Vibrate, -130f) };
        var parts = new (GameObject Cross, GameObject On, GameObject Off)[rows.Length];
        var handler = shade.GameObject.AddComponent<SettingsHandler>();
        for (int i = 0; i < rows.Length; i++)
        {
            var (label, icon, y) = rows[i];
            var iconBack = UiFactory.Image(card, label + "Icon", UiAnchor.Center, new Vector2(-290f, y), new Vector2(120f), SpriteFactory.Circle, Palette.DeepTeal);
            UiFactory.Image(iconBack, "Glyph", UiAnchor.Center, Vector2.Zero, new Vector2(72f), icon, Palette.Text).RaycastTarget = false;
            var cross = UiFactory.Image(iconBack, label + "Cross", UiAnchor.Center, Vector2.Zero, new Vector2(110f), SpriteFactory.Cross, Palette.Danger);
            cross.RaycastTarget = false;
            var name = UiFactory.Text(card, label + "Label", label.ToUpperInvariant(), 46f, Palette.Text, TextAnchor.MiddleLeft, UiAnchor.Center, new Vector2(-40f, y), new Vector2(340f, 80f));
            name.Bold = true;
            // The label selects the handler method, so it is more than display text: any label
            // other than Sound or Music falls through to the vibration toggle.
            string method = label switch { "Sound" => nameof(SettingsHandler.SoundToggle), "Music" => nameof(SettingsHandler.MusicToggle), _ => nameof(SettingsHandler.VibrationToggle) };
            // Exactly one pill shows; pressing it stores the other state.
            var on = ScreenKit.Button(card, label + "On", "ON", UiAnchor.Center, new Vector2(280f, y), new Vector2(200f, 90f), Palette.Go, handler, method, 1, 42f);
            // Shares its position with the ON pill and calls the same method, passing 0 where ON
            // passes 1.
            var off = ScreenKit.Button(card, label + "Off", "OFF", UiAnchor.Center, new Vector2(280f, y), new Vector2(200f, 90f), Palette.Off, handler, method, 0, 42f);
            parts[i] = (cross.GameObject, on.GameObject, off.GameObject);
        }
        handler.SoundCross = parts[0].Cross;
        handler.SoundOnText = parts[0].On;
        handler.SoundOffText = parts[0].Off;
        handler.MusicCross = parts[1].Cross;
        handler.MusicOnText = parts[1].On;
        handler.MusicOffText = parts[1].Off;
        handler.VibrationCross = parts[2].Cross;
        handler.VibrationOnText = parts[2].On;
        handler.VibrationOffText = parts[2].Off;
        return (shade.GameObject, card);
    }
}
