using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

// The player's turn, one kept routine aimed anew at each turn, so turning allocates nothing.
public partial class GameManager
{
    private readonly PlayerTurn turn;
    private readonly Routine turnRoutine;

    public GameManager()
    {
        turn = new PlayerTurn(this);
        turnRoutine = Routine.Idle(this);
    }

    // Eases the player's rotation toward a point beside the target, by a share of the way that grows from 0 to 1 at `speed` per second.
    private sealed class PlayerTurn(GameManager level) : IEnumerator
    {
        private Transform target = null!;
        private float xOffset;
        private Quaternion look;
        private float t;
        private bool started;

        public PlayerTurn Toward(Transform target, float xOffset)
        {
            this.target = target;
            this.xOffset = xOffset;
            started = false;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            var player = level.PlayerTrans;
            if (player == null) return false;
            if (!started && !Begin(player)) return false;
            if (t >= 1f) return false;
            player.Rotation = Quaternion.Slerp(player.Rotation, look, t);
            t += level.Time.DeltaTime * level.speed;
            return true;
        }

        private bool Begin(Transform player)
        {
            started = true;
            var targetPosition = target.Position;
            var aimPoint = new Vector3(targetPosition.X - xOffset, targetPosition.Y - 0.5f, targetPosition.Z);
            var direction = aimPoint - player.Position;
            if (direction.LengthSquared() < 1e-8f) return false;
            look = Rotations.LookRotation(direction, Vector3.UnitY);
            t = 0f;
            var playerController = PlayerController.instance;
            if (playerController != null) playerController.rotationOnX = WrapAngle(Rotations.ToEuler(look).X);
            return true;
        }

        public void Reset() => started = false;
    }
}
