/*
 * Guards the wiring of the gameplay scene, which is built in code, by loading it and looking for
 * references left empty. One test goes through the screens controller, the other through the
 * player, its bullet pool and its cameras. Neither plays the level; they read the fields through
 * the static instances that the scene sets. A field newly needed in play should be added to the
 * matching array.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;
using Xunit;

namespace SteadyAim.Tests.Game.Aim;

public class AimSceneWiringTests
{
    [Fact]
    public void The_gameplay_scene_sets_every_in_level_field_of_the_screens_controller()
    {
        using var g = new GameplayWorld();
        var ui = UIManager.instance!;
        Assert.NotNull(ui);
        object?[] set =
        {
            ui.startPanel, ui.headShot, ui.bodyShot, ui.TapToShoot, ui.Release, ui.crouch, ui.IndicatorPanel, ui.scope, ui.pistolScope,
            ui.pistolBlack, ui.sniperBlack, ui.pistolButton, ui.sniperButton, ui.pistolOutline, ui.sniperOutline, ui.pistolCam,
            ui.sniperCam, ui.pistolBulletPos, ui.sniperBulletPos, ui.shootButton, ui.timerBar, ui.hurtUI,
        };
        // A single null anywhere fails the test, though the message does not name the field.
        Assert.DoesNotContain(null, set);
        Assert.Equal(7, ui.scopeImages.Length);
        Assert.Equal(4, ui.stateButton.Length);
        Assert.Equal(4, ui.iconSlot.Length);
        Assert.Equal(4, ui.stateNameSlot.Length);
        Assert.Equal(6, ui.stateIcon.Length);
        Assert.Equal(6, ui.stateName.Length);
        // A button counts as wired only if it has something beneath it in the hierarchy.
        foreach (var button in ui.stateButton) Assert.True(button.Transform.ChildCount > 0);
        Assert.NotNull(ui.timerBar!.GetComponent<BarScript>()!.fillBar);
    }

    [Fact]
    public void The_gameplay_scene_gives_the_player_its_cameras_pool_and_controls()
    {
        using var g = new GameplayWorld();
        var p = PlayerController.instance!;
        Assert.NotNull(p);
        object?[] set =
        {
            p.GunCam, p.PlayerTrans, p.BulletPosition, p.BulletCam, p.Vcam, p.gunVirCam, p.gunVirCam2, p.uiManager, p.Controller,
            p.crossHair, p.crossHairTrans, p.rotatingCameraScript, p.pistolVfx,
        };
        Assert.DoesNotContain(null, set);
        // The pool is fired as a ring in which a shot also puts the next bullet away, so it needs
        // at least two.
        Assert.True(p.BulletsList.Count >= 2);
        // The two lists run in parallel: index i must give a bullet and that same bullet's body.
        Assert.Equal(p.BulletsList.Count, p.BulletRb.Count);
        for (int i = 0; i < p.BulletsList.Count; i++)
        {
            var bullet = p.BulletsList[i];
            Assert.Equal("Bullet", bullet.Tag);
            Assert.Same(bullet, p.BulletRb[i].GameObject);
            Assert.False(p.BulletRb[i].UseGravity);
            Assert.NotNull(bullet.GetComponent<Bullet>());
            // Bullets and the player stay out of this mask, so a query that uses it passes them by
            // instead of stopping at the shooter's own objects.
            Assert.False(new LayerMask(p.myLayerMask).Contains(bullet.Layer));
        }
        Assert.False(new LayerMask(p.myLayerMask).Contains(PlayerAim.PlayerLayer));
        Assert.NotNull(p.BulletCam!.GetComponent<BulletCam>());
        Assert.NotNull(g.World.FindObjectOfType<CameraBrain>());
    }
}
