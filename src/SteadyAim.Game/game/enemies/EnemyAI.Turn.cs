using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

public partial class EnemyAI
{
    // Fraction of the turn's progress gained per second: a turn lasts about 1.43 s.
    private const float TurnRate = 0.7f;
    private const float FirstShotDelay = 0.5f;
    private const float ShotInterval = 1.5f;

    private Routine? RotateRoutine;

    /// <summary>Turns to face the player, then starts firing (a boss swaps its colliders instead).</summary>
    public IEnumerator LookAt()
    {
        var goal = Transform.Rotation;
        var player = ResolvePlayer();
        if (player != null)
        {
            var toPlayer = player.Position - Transform.Position;
            if (toPlayer.LengthSquared() > 1e-8f) goal = Rotations.LookRotation(Vector3.Normalize(toPlayer), Vector3.UnitY);
        }
        float t = 0f;
        if (Phone.Exists())
        {
            Phone.SetActive(false);
            if (Gun.Exists()) Gun.SetActive(true);
        }
        Anim?.SetTrigger("Alert");
        IsAlerted = true;
        while (t < 1f)
        {
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, t);
            t += Time.DeltaTime * TurnRate;
            yield return null;
        }
        // Killed while turning: a dead boss must not get a live collider back, nor a dead enemy a fire rhythm.
        if (IsDead) yield break;
        if (AIType == EnemtAIType.Boss) SwapToSecondCollider();
        else InvokeRepeating(nameof(FireAnim), FirstShotDelay, ShotInterval);
    }
}
