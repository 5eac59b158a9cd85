using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

// The turn and the patrol run as kept routines made with the component, so alerts and patrol legs allocate nothing.
public partial class EnemyAI : IPreparedWhileHidden
{
    private readonly TurnToPlayer turn;
    private readonly PatrolLeg leg;
    private readonly Routine turnRoutine;
    private readonly Routine walkRoutine;

    public EnemyAI()
    {
        turn = new TurnToPlayer(this);
        leg = new PatrolLeg(this);
        turnRoutine = Routine.Idle(this);
        walkRoutine = Routine.Idle(this);
    }

    // The rest depends on the scene's setting, so it is made once the scene set it.
    protected override void Awake() => RestAtPoint();

    void IPreparedWhileHidden.PrepareWhileHidden() => RestAtPoint();

    // The rest at a patrol point, made again only when its time changed.
    private WaitForSeconds RestAtPoint()
    {
        if (restAtPoint == null || restAtPoint.Seconds != WaitOnWalkPoint) restAtPoint = new WaitForSeconds(WaitOnWalkPoint);
        return restAtPoint;
    }

    private Routine StartTurn() => StartCoroutine(LookAt(), turnRoutine);

    private Routine StartPatrolLeg() => StartCoroutine(CoWalk(), walkRoutine);

    // Turns to face the player, then starts firing (a boss swaps its colliders instead).
    private sealed class TurnToPlayer(EnemyAI enemy) : IEnumerator
    {
        private Quaternion goal;
        private float t;
        private bool started;

        public TurnToPlayer Again()
        {
            started = false;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (!started) Begin();
            var transform = enemy.Transform;
            if (t < 1f)
            {
                transform.Rotation = Quaternion.Slerp(transform.Rotation, goal, t);
                t += enemy.Time.DeltaTime * TurnRate;
                return true;
            }
            // Killed while turning: a dead boss must not get a live collider back, nor a dead enemy a fire rhythm.
            if (enemy.IsDead) return false;
            if (enemy.AIType == EnemtAIType.Boss) enemy.SwapToSecondCollider();
            else enemy.InvokeRepeating(nameof(FireAnim), FirstShotDelay, ShotInterval);
            return false;
        }

        private void Begin()
        {
            started = true;
            var transform = enemy.Transform;
            goal = transform.Rotation;
            var player = enemy.ResolvePlayer();
            if (player != null)
            {
                var toPlayer = player.Position - transform.Position;
                if (toPlayer.LengthSquared() > 1e-8f) goal = Rotations.LookRotation(Vector3.Normalize(toPlayer), Vector3.UnitY);
            }
            t = 0f;
            if (enemy.Phone.Exists())
            {
                enemy.Phone.SetActive(false);
                if (enemy.Gun.Exists()) enemy.Gun.SetActive(true);
            }
            enemy.Anim?.SetTrigger("Alert");
            enemy.IsAlerted = true;
        }

        public void Reset() => started = false;
    }

    // One patrol leg toward the other point, lasting 1 / WalkSpeed seconds, then a rest; then the patrol starts anew.
    private sealed class PatrolLeg(EnemyAI enemy) : IEnumerator
    {
        // 0 before the leg, 1 walking, 2 resting.
        private int step;
        private float t;

        public PatrolLeg Again()
        {
            step = 0;
            return this;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            var transform = enemy.Transform;
            switch (step)
            {
                case 0:
                    enemy.startPos = transform.Position;
                    enemy.Anim?.SetTrigger("Walk");
                    enemy.ActivePoint = (enemy.ActivePoint + 1) % 2;
                    t = 0f;
                    step = 1;
                    goto case 1;
                case 1:
                    if (t < 1f)
                    {
                        var point = enemy.WalkingPos[enemy.ActivePoint];
                        if (Vector3.DistanceSquared(point, transform.Position) > 1e-8f) transform.LookAt(point);
                        transform.Position = enemy.startPos + (point - enemy.startPos) * Math.Clamp(t, 0f, 1f);
                        t += enemy.Time.DeltaTime * enemy.WalkSpeed;
                        Current = null;
                        return true;
                    }
                    enemy.Anim?.SetTrigger("Idle");
                    Current = enemy.RestAtPoint();
                    step = 2;
                    return true;
                default:
                    Current = null;
                    enemy.RestartCoroutine();
                    return false;
            }
        }

        public void Reset() => step = 0;
    }
}
