/*
 * Follows fired bullets into tagged blocks and checks what each kind of hit counts, shows and
 * leaves behind. Every test fires through AimRig with a press, a wait and a release, then lets the
 * bullet fly to its target. The tag of the first thing met decides the outcome, and the collision
 * flag with the disabled collider keeps one bullet from counting twice. The wave starts at three
 * enemies, so 2 means one counted hit and 3 means none.
 */
using SteadyAim.Tests.Support;
using System.Numerics;
using SteadyAim.Engine;
using Xunit;

namespace SteadyAim.Tests.Game.Aim;

public class BulletHitTests
{
    [Theory]
    [InlineData("Head")]
    [InlineData("Body")]
    public void A_head_or_body_hit_counts_once_spawns_blood_and_shows_its_badge(string tag)
    {
        using var a = new AimRig().Started();
        a.Target(tag);
        a.Scope();
        a.PointerUp();
        // Stops as soon as the hit is counted, so the blood effects are looked for while they are
        // still active.
        Assert.True(a.T.Until(() => a.Ui.HeadShot + a.Ui.BodyShot > 0, 120));
        Assert.Equal(1, a.CountActive("BloodSpray"));
        Assert.Equal(1, a.CountActive("BloodPuff"));
        // The badge is checked a little after the hit rather than in the same frame.
        a.Seconds(0.3f);

        bool head = tag == "Head";
        Assert.Equal(2, a.Gm.EnemiesToClearWave);
        Assert.Equal(head ? 1 : 0, a.Ui.HeadShot);
        Assert.Equal(head ? 0 : 1, a.Ui.BodyShot);
        Assert.Equal(head, a.Ui.headShot!.ActiveSelf);
        Assert.Equal(!head, a.Ui.bodyShot!.ActiveSelf);
        Assert.True(a.Player.BulletsList[0].GetComponent<Bullet>()!.IsCollided);
        Assert.False(a.Player.BulletsList[0].GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void Badges_and_blood_go_away_by_themselves()
    {
        using var a = new AimRig().Started();
        a.Target("Head");
        a.Scope();
        a.PointerUp();
        // At 25 units a second the 20 units take about 0.8 s, so the badge is freshly up here and
        // gone 2.5 s later.
        a.Seconds(1f);
        Assert.True(a.Ui.headShot!.ActiveSelf);
        a.Seconds(2.5f);
        Assert.False(a.Ui.headShot.ActiveSelf);
        Assert.Equal(0, a.CountActive("BloodSpray"));
        Assert.Equal(0, a.CountActive("BloodPuff"));
    }

    [Fact]
    public void A_civilian_hit_fails_the_level_and_counts_nothing()
    {
        using var a = new AimRig().Started();
        a.Target("civilian");
        a.Scope();
        a.PointerUp();
        // Covers the flight of about 0.8 s with some time to spare for the level to fail.
        a.Seconds(1.2f);
        Assert.True(a.Gm.IsFail);
        Assert.Equal(3, a.Gm.EnemiesToClearWave);
        Assert.Equal(0, a.Ui.HeadShot + a.Ui.BodyShot);
        Assert.False(a.Ui.headShot!.ActiveSelf);
        Assert.False(a.Ui.bodyShot!.ActiveSelf);
    }

    [Fact]
    public void A_bullet_that_first_meets_a_wall_counts_nothing_and_passes_through_what_follows()
    {
        using var a = new AimRig().Started();
        // Both blocks stand on the line of fire. The wall switches the bullet's collider off, so
        // the head behind it is never hit although 1.5 s is enough to reach it.
        a.Target("Wall", 10f);
        a.Target("Head", 20f);
        a.Scope();
        a.PointerUp();
        a.Seconds(1.5f);
        Assert.Equal(3, a.Gm.EnemiesToClearWave);
        Assert.Equal(0, a.Ui.HeadShot);
        Assert.False(a.Player.BulletsList[0].GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_hit_box_takes_the_bullet_away_and_the_bullet_side_still_counts_the_hit()
    {
        using var a = new AimRig().Started();
        var box = a.Target("Body");
        var enemy = new GameObject("Enemy").AddComponent<EnemyAI>();
        // Gives the block a hit box of its own, so both the box and the bullet respond to the same
        // contact.
        box.AddComponent<TriggersScript>(s => s.AIScrip = enemy);
        a.Scope();
        a.PointerUp();
        a.Seconds(1.2f);

        var bullet = a.Player.BulletsList[0];
        // The box deactivates the bullet, yet the count and the badge that come from the bullet's
        // side must still arrive.
        Assert.False(bullet.ActiveSelf);
        Assert.Equal(2, a.Gm.EnemiesToClearWave);
        Assert.Equal(1, a.Ui.BodyShot);
        // Taken away means reset: clean for its next flight.
        Assert.False(bullet.GetComponent<Bullet>()!.IsCollided);
        Assert.True(bullet.GetComponent<Collider>()!.Enabled);
        Assert.Equal(Vector3.Zero, a.Player.BulletRb[0].Velocity);
    }

    [Fact]
    public void A_refired_bullet_starts_clean()
    {
        using var a = new AimRig().Started();
        a.Target("Wall");
        // Fires each bullet once. The one-second wait lets it reach the wall, so the first bullet
        // has collided before its turn comes round again.
        for (int i = 0; i < a.Player.BulletsList.Count; i++)
        {
            a.Hud.ControlArea.SetActive(true);
            a.Scope();
            a.PointerUp();
            a.Seconds(1f);
        }
        // The ring is back at the first bullet, which the last shot deactivated.
        var first = a.Player.BulletsList[0];
        // Deactivation must restore the collider, clear the flag and stop the body, or the next
        // flight would start with the leftovers of the last.
        Assert.False(first.ActiveSelf);
        Assert.True(first.GetComponent<Collider>()!.Enabled);
        Assert.False(first.GetComponent<Bullet>()!.IsCollided);
        Assert.Equal(Vector3.Zero, a.Player.BulletRb[0].Velocity);
    }
}
