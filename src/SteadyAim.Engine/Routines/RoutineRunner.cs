/*
 * Drives routines as stacks of enumerators, where the top one is the body now running. Start runs
 * a routine at once up to its first wait; after that the three Run methods resume it in the phase
 * its wait belongs to. Advance steps the body and SetWait records what ReadyToResume later checks.
 * Stopping only sets IsDone, and RunEndOfFrame alone takes finished routines off the list, so it
 * has to be called regularly.
 */
using System.Collections;

namespace SteadyAim.Engine;

/// <summary>Steps every routine once per frame and resumes the ones whose wait is over.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> routines = new();

    internal RoutineRunner(World world) => this.world = world;

    /// <summary>
    /// Includes routines that have finished but are not yet removed by RunEndOfFrame.
    /// </summary>
    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        return Begin(routine);
    }

    internal Routine Start(Component owner, IEnumerator body, Routine kept)
    {
        // Owner is fixed when a routine is made, so a kept one cannot move to another component.
        if (kept.Owner != owner) throw new ArgumentException($"A routine of {kept.Owner.Name} cannot run for {owner.Name}.", nameof(kept));
        kept.Restart(body);
        return Begin(kept);
    }

    private Routine Begin(Routine routine)
    {
        // The caller gets a finished routine rather than null, so waiting on it ends instead of
        // hanging.
        if (!routine.Owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Error($"Routine not started: {routine.Owner.Name} is inactive.");
            routine.IsDone = true;
            return routine;
        }
        if (!routine.IsListed) routines.Add(routine);
        routine.IsListed = true;
        // Runs the first step inside Start, before the caller gets the routine back.
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine != null) routine.IsDone = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Resumes routines waiting a frame, seconds or a predicate.</summary>
    internal void RunFrame() => Run(Phase.Frame);

    internal void RunAfterFixedStep() => Run(Phase.FixedStep);

    internal void RunEndOfFrame()
    {
        Run(Phase.EndOfFrame);
        routines.RemoveAll(static r =>
        {
            if (!r.IsDone) return false;
            r.IsListed = false;
            return true;
        });
    }

    private enum Phase { Frame, FixedStep, EndOfFrame }

    private void Run(Phase phase)
    {
        // Routines added during the pass lie beyond this count and are not resumed in it. Nothing
        // is removed here, so the indices stay valid.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone || r.Owner.IsDestroyed) { r.IsDone = true; continue; }
            if (!ReadyToResume(r, phase)) continue;
            Advance(r);
        }
    }

    private bool ReadyToResume(Routine r, Phase phase)
    {
        var time = world.Time;
        switch (r.Waiting)
        {
            // These two waits return before the frame check below, so they can end in the frame
            // they began: a yield during RunFrame of frame 10 resumes in RunEndOfFrame of frame
            // 10.
            case WaitForEndOfFrame: return phase == Phase.EndOfFrame;
            case WaitForFixedUpdate: return phase == Phase.FixedStep;
            default:
                if (phase != Phase.Frame) return false;
                break;
        }
        // Whatever a routine yields, it resumes in a later frame than the one it yielded in.
        if (r.YieldedFrame == time.FrameCount) return false;
        switch (r.Waiting)
        {
            case null: return true;
            case WaitForSeconds or WaitForSecondsRealtime:
                // The small margin keeps rounding in the summed time from costing an extra frame.
                return (r.ResumeOnRealTime ? time.UnscaledElapsedTime : time.ElapsedTime) >= r.ResumeAt - 1e-6;
            case WaitUntil until: return until.Predicate();
            case WaitWhile whileWait: return !whileWait.Predicate();
            // If the other routine ends earlier in this pass, the waiter resumes in the same pass;
            // if it stands later in the list, a frame later.
            case Routine other: return other.IsDone;
            // A yielded object of another kind waits one frame, like null.
            default: return true;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Stack.Count == 0) { r.IsDone = true; return; }
            var top = r.Stack.Peek();
            int starts = r.Starts;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                world.Log.Exception(e);
                // An exception in a nested body ends the whole routine; its parents are not
                // resumed.
                r.IsDone = true;
                if (world.RethrowExceptions) throw;
                return;
            }
            // A body that started its own routine anew has already taken the new run's first step.
            if (r.Starts != starts) return;
            if (!moved)
            {
                r.Stack.Pop();
                r.Waiting = null;
                if (r.Stack.Count == 0) { r.IsDone = true; return; }
                continue; // the parent resumes at once
            }
            var yielded = top.Current;
            // A nested body starts at once, without losing a frame, and the parent goes on only
            // when it is popped.
            if (yielded is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            SetWait(r, yielded);
            return;
        }
    }

    private void SetWait(Routine r, object? yielded)
    {
        var time = world.Time;
        // Stores an absolute time for the timed waits: 0.5 seconds yielded at 2.0 gives 2.5. Other
        // waits leave ResumeAt alone, as it is read only for those two.
        r.Waiting = yielded;
        r.YieldedFrame = time.FrameCount;
        switch (yielded)
        {
            case WaitForSeconds s:
                r.ResumeOnRealTime = false;
                r.ResumeAt = time.ElapsedTime + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r.ResumeOnRealTime = true;
                r.ResumeAt = time.UnscaledElapsedTime + s.Seconds;
                break;
        }
    }
}
