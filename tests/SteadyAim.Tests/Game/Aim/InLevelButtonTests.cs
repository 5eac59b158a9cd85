/*
 * Checks the buttons on the level's HUD: which are shown for a layout, what switching weapons
 * changes, and how the free-look pad drives its camera. The tests set the layout on the level
 * controller, show or click the buttons, and read the result from the player, the level controller
 * and the animator. A weapon switch has to update them together, since aiming and firing take the
 * camera and the bullet position from there.
 */
using SteadyAim.Tests.Support;
using SteadyAim.Engine;
using Xunit;

namespace SteadyAim.Tests.Game.Aim;

public class InLevelButtonTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void EnableButtons_shows_the_pistol_button_from_layout_index_three(int layout, bool pistol)
    {
        using var a = new AimRig().Started();
        // Hides the buttons first, so one left over from the start cannot pass for one that was
        // just enabled.
        a.Ui.DisableButtons();
        a.Gm.selectedLevel = layout;
        a.Ui.EnableButtons();
        Assert.Equal(pistol, a.Ui.pistolButton!.ActiveSelf);
        Assert.True(a.Ui.sniperButton!.ActiveSelf);
        Assert.True(a.Ui.shootButton!.ActiveSelf);

        a.Ui.DisableButtons();
        Assert.False(a.Ui.pistolButton.ActiveSelf || a.Ui.sniperButton.ActiveSelf || a.Ui.shootButton.ActiveSelf);
    }

    [Fact]
    public void The_pistol_button_switches_the_weapon_and_the_rifle_button_switches_back()
    {
        using var a = new AimRig().Started();
        // Layout 3 is the lowest with a pistol button, which the click below needs.
        a.Gm.selectedLevel = 3;
        a.Ui.EnableButtons();

        a.Click(a.Ui.pistolButton!);
        Assert.Equal(1, a.Gm.weaponType);
        // Camera, bullet position and the level's aim camera must all move to the pistol; one left
        // behind would mix the two weapons.
        Assert.Same(a.Ui.pistolCam, a.Player.GunCam);
        Assert.Same(a.Ui.pistolBulletPos, a.Player.BulletPosition);
        Assert.Same(a.Ui.pistolCam!.GameObject, a.Gm.AimCam);
        Assert.True(a.Anim.GetBool("Pistol"));
        // The black cover lies on the weapon not in use.
        Assert.False(a.Ui.pistolBlack!.ActiveSelf);
        Assert.True(a.Ui.sniperBlack!.ActiveSelf);
        // The outlines fill and empty over time, so they are read after a wait, when one is at 1
        // and the other at 0.
        a.Seconds(0.6f);
        Assert.Equal(1f, a.Ui.pistolOutline!.FillAmount, 3);
        Assert.Equal(0f, a.Ui.sniperOutline!.FillAmount, 3);

        a.Click(a.Ui.sniperButton!);
        Assert.Equal(0, a.Gm.weaponType);
        Assert.Same(a.Ui.sniperCam, a.Player.GunCam);
        Assert.Same(a.Ui.sniperBulletPos, a.Player.BulletPosition);
        Assert.False(a.Anim.GetBool("Pistol"));
        Assert.True(a.Ui.pistolBlack.ActiveSelf);
        Assert.False(a.Ui.sniperBlack.ActiveSelf);
        a.Seconds(0.6f);
        Assert.Equal(0f, a.Ui.pistolOutline.FillAmount, 3);
        Assert.Equal(1f, a.Ui.sniperOutline.FillAmount, 3);
    }

    [Fact]
    public void The_free_look_pad_follows_its_control_and_drags_the_orbit_camera()
    {
        using var a = new AimRig().Started();
        a.Aim.FreeLook.SetActive(true);
        // The pad follows the active state of the free-look object, with no call of its own to
        // show it.
        Assert.True(a.Hud.LookPad.ActiveSelf);
        // Lets the camera take its place before its position is recorded; otherwise that move
        // could pass for the drag's effect.
        a.Frames(1);
        var cam = a.Aim.FreeLook.Transform;
        var before = cam.Position;
        // Pressed at the pad's own centre, not the screen centre that the aim tests use, so the
        // press lands on the pad.
        a.PointerDown(a.Hud.LookPad.GetComponent<RectTransform>()!.PixelBounds.Center);
        Assert.True(a.Aim.FreeLookCamera.IsPressed);
        a.Drag(new System.Numerics.Vector2(120f, 0f), 10);
        Assert.NotEqual(before, cam.Position);
        // The pitch of this camera has its own range, 25 degrees either way.
        Assert.InRange(a.Aim.FreeLookCamera.rotationOnX, -25f, 25f);
        a.PointerUp();
        Assert.False(a.Aim.FreeLookCamera.IsPressed);

        a.Aim.FreeLook.SetActive(false);
        Assert.False(a.Hud.LookPad.ActiveSelf);
    }
}
