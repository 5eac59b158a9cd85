using System.Collections;
using SteadyAim.Engine;

public partial class EnemyAI
{
    // Fraction of the turn's progress gained per second: a turn lasts about 1.43 s.
    private const float TurnRate = 0.7f;
    private const float FirstShotDelay = 0.5f;
    private const float ShotInterval = 1.5f;

    private Routine? RotateRoutine;

    /// <summary>Turns to face the player, then starts firing (a boss swaps its colliders instead); one kept routine, started anew at each call.</summary>
    public IEnumerator LookAt() => turn.Again();
}
