/*
 * Plays out one enemy shot, which the turn routine repeats every 1.5 s once a non-boss enemy has
 * turned; the effects come first, then the hit test decides whether health loss, hurt screen and
 * vibration follow.
 */
using SteadyAim.Engine;

public partial class EnemyAI
{
    /// <summary>One shot: animation, sound and flash always; damage only while the player aims outside the kill camera.</summary>
    public void FireAnim()
    {
        if (IsDead) return;
        Anim?.SetTrigger("Fire");
        SoundManager.instance?.ShootingPlay();
        if (FireParticle.Exists()) FireParticle.Play();
        if (!ShotLands()) return;
        var level = GameManager.instance;
        if (level.Exists()) level.HealthDown(DamageGivenToPlayer);
        var hurt = UIManager.instance.Exists() ? UIManager.instance.hurtUI : null;
        if (hurt.Exists() && !hurt.ActiveInHierarchy) hurt.SetActive(true);
        // An unset Vibr reads as 0, so vibration is on by default.
        if (PlayerPrefs.GetInt("Vibr", 0) == 0) World.Platform.Vibrate();
    }

    private static bool ShotLands()
    {
        var player = PlayerController.instance;
        if (!player.Exists() || !player.IsAimLocked) return false;
        return !(player.BulletCam.Exists() && player.BulletCam.ActiveInHierarchy);
    }
}
