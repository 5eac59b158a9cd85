/*
 * Drives the consent dialog through real pointer clicks and checks what it does to the game
 * underneath. One test brings the dialog up through the ads rig for a user in the EEA, then
 * answers it with either button and compares time scale, blocker and click-through before and
 * after. The other checks that the position constants those clicks rely on match the laid-out
 * buttons.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Game.Ads;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.AdsUi;

public class ConsentDialogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dialog_holds_the_game_until_a_click_on_one_of_its_buttons_answers_it(bool consent)
    {
        using var rig = new AdsRig(inEea: true);
        var overlay = AdOverlayCanvas.Build(rig.World);
        var controls = UiFactory.Canvas("Controls", 10);
        int presses = 0;
        // Counts presses that get through to a panel on the game's own canvas, so the test sees
        // whether the overlay lets a click past.
        UiFactory.Panel(controls, "ControlArea", Color.Clear).GameObject.AddComponent<PressCounter>(p => p.Pressed = () => presses++);
        rig.Build();
        for (int i = 0; i < 600 && rig.Sdk.Presentation.ConsentDialog == null; i++) rig.Frames(1);
        rig.Frames(2);

        Assert.True(overlay.ConsentDialog.ActiveSelf);
        Assert.True(overlay.Blocker.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        // The same pixel is clicked again after the answer; the count going from 0 to 1 shows that
        // the blocker stopped this press, not a missed panel.
        rig.Click(new Vector2(20f, 20f));
        Assert.Equal(0, presses);

        var button = consent ? AdOverlayCanvas.ConsentButtonPosition : AdOverlayCanvas.DoNotConsentButtonPosition;
        rig.Click(Finger.FromCentre(rig.World, button));
        for (int i = 0; i < 60 && UmpManager.IsFetching; i++) rig.Frames(1);

        Assert.False(UmpManager.IsFetching);
        Assert.Equal(consent, UmpManager.isPersonalized);
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.False(overlay.ConsentDialog.ActiveSelf);
        Assert.False(overlay.Blocker.ActiveSelf);
        rig.Click(new Vector2(20f, 20f));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_button_constants_name_the_buttons_where_they_are()
    {
        using var rig = new AdsRig();
        var overlay = AdOverlayCanvas.Build(rig.World);
        // Shown by hand, since no consent flow runs here; the frame after it comes before the
        // bounds are read.
        overlay.ConsentDialog.SetActive(true);
        rig.Frames(1);
        var card = overlay.ConsentDialog.Transform.Find("Card")!;
        foreach (var (name, position) in new[] { ("Consent", AdOverlayCanvas.ConsentButtonPosition), ("DoNotConsent", AdOverlayCanvas.DoNotConsentButtonPosition) })
        {
            var centre = Finger.CentreOf(card.Find(name)!.GameObject);
            var expected = Finger.FromCentre(rig.World, position);
            // The last argument is a tolerance of one pixel, not a number of decimals.
            Assert.Equal(expected.X, centre.X, 1f);
            Assert.Equal(expected.Y, centre.Y, 1f);
        }
    }
}
