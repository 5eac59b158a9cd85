using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

// One run of the move or of the scale, as one starter (the enabling or the first start) plays it: the start value,
// a wait on game time, then the tween, repeated or pulsing as set. Each starter keeps its own, so both play at the
// first start as always, and each keeps its routine, its wait and its tweens, so a showing allocates nothing.
public partial class EasyUIAnimate
{
    private sealed class Run : IEnumerator
    {
        private readonly EasyUIAnimate owner;
        private readonly bool move;
        private readonly Routine routine;
        private readonly Action completed;
        private readonly Action pulseUp;
        private readonly Action pulseDown;
        private WaitForSeconds? wait;
        private Tween? tween;
        private Tween? up;
        private Tween? down;
        private Vector2 moveTarget;
        private bool waited;

        public Run(EasyUIAnimate owner, bool move)
        {
            this.owner = owner;
            this.move = move;
            routine = Routine.Idle(owner);
            completed = Completed;
            pulseUp = PulseUp;
            pulseDown = Start;
        }

        public object? Current { get; private set; }

        /// <summary>Makes the wait and the tweens ahead of the first showing.</summary>
        public void Prepare()
        {
            if (move)
            {
                Wait(owner.MoveDelay);
                if (owner._thisRect != null) owner.KeepMove(ref tween, new Vector2(owner.MoveEndX, owner.MoveEndY), completed);
                return;
            }
            Wait(owner.ScaleDelay);
            if (!owner.PopingEffect) owner.KeepScale(ref tween, owner.EndScale, owner.ScaleTime, owner.ScaleEase, completed);
            else
            {
                KeepPulseUp();
                KeepPulseDown();
            }
        }

        /// <summary>Starts from the beginning; a completion that comes after the element was hidden starts nothing.</summary>
        public void Start()
        {
            if (!owner.GameObject.ActiveInHierarchy) return;
            waited = false;
            owner.StartCoroutine(this, routine);
        }

        public bool MoveNext()
        {
            if (waited)
            {
                Current = null;
                PlayTween();
                return false;
            }
            waited = true;
            if (move)
            {
                if (!owner.BeginMove(out moveTarget)) return false;
                Current = Wait(owner.MoveDelay);
            }
            else
            {
                owner.BeginScale();
                Current = Wait(owner.ScaleDelay);
            }
            return true;
        }

        public void Reset() => waited = false;

        private void PlayTween()
        {
            if (move) owner.KeepMove(ref tween, moveTarget, completed).Replay();
            else if (owner.PopingEffect) KeepPulseUp().Replay();
            else owner.KeepScale(ref tween, owner.EndScale, owner.ScaleTime, owner.ScaleEase, completed).Replay();
        }

        private Tween KeepPulseUp() => owner.KeepScale(ref up, owner.EndScale, owner.ScaleTime * 0.5f, owner.ScaleEase, pulseUp);

        private Tween KeepPulseDown() => owner.KeepScale(ref down, owner.StartScale, owner.ScaleTime * 0.5f, Tween.DefaultEase, pulseDown);

        private void Completed()
        {
            if (move ? owner.MoveCompleted() : owner.ScaleCompleted()) Start();
        }

        private void PulseUp() => KeepPulseDown().Replay();

        private WaitForSeconds Wait(float seconds)
        {
            if (wait == null || wait.Seconds != seconds) wait = new WaitForSeconds(seconds);
            return wait;
        }
    }
}
