namespace SteadyAim.Engine;

/// <summary>
/// Runs every live tween once per frame, on game or real time, and finds tweens by target or id.
/// Tweens made or replayed during the update (in callbacks) first move in the next frame. A replayed tween goes to
/// the end of the order, as a new one would, so of two tweens on one value the one started last still wins.
/// A transform and its object count as the same target.
/// </summary>
public sealed partial class TweenManager
{
    private readonly World world;
    private readonly List<Tween> tweens = new();

    // Above 0 while a loop over the list may call back into game code, which may kill more tweens.
    private int walking;
    private bool hasKilled;
    // Replayed while a loop walked the list; moved to its end once the loop is over.
    private readonly List<Tween> replayedWhileWalking = new(8);

    internal TweenManager(World world) => this.world = world;

    /// <summary>Tweens alive, playing or paused.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in tweens)
                if (tween.IsActive) count++;
            return count;
        }
    }

    internal EngineLog Log => world.Log;

    internal void Update()
    {
        if (tweens.Count == 0) return;
        float gameSeconds = world.Time.FrameDeltaTime;
        float realSeconds = world.Time.UnscaledDeltaTime;
        walking++;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = tweens[i];
                // Replayed by a callback of this update: like a tween made there, it first moves in the next one.
                if (!tween.IsActive || tween.WaitsToMoveToEnd) continue;
                if (tween.IsTargetGone) { tween.KillQuietly(); continue; }
                try { tween.Advance(tween.IsRealTime ? realSeconds : gameSeconds); }
                catch (Exception e) when (!world.RethrowExceptions)
                {
                    // A broken getter, setter or callback must not stop the other tweens.
                    world.Log.Exception(e);
                    tween.KillQuietly();
                }
            }
        }
        finally { walking--; }
        RemoveKilled();
        MoveReplayedToEnd();
    }

    internal void Replayed(Tween tween)
    {
        if (walking == 0) MoveToEnd(tween);
        else if (!tween.WaitsToMoveToEnd)
        {
            tween.WaitsToMoveToEnd = true;
            replayedWhileWalking.Add(tween);
        }
    }

    private void MoveReplayedToEnd()
    {
        if (walking > 0 || replayedWhileWalking.Count == 0) return;
        foreach (var tween in replayedWhileWalking)
        {
            tween.WaitsToMoveToEnd = false;
            MoveToEnd(tween);
        }
        replayedWhileWalking.Clear();
    }

    private void MoveToEnd(Tween tween)
    {
        int last = tweens.Count - 1;
        for (int at = last - 1; at >= 0; at--)
        {
            if (!ReferenceEquals(tweens[at], tween)) continue;
            tweens.RemoveAt(at);
            tweens.Add(tween);
            return;
        }
    }

    /// <summary>Kills every tween, completing each first when asked.</summary>
    public void KillAll(bool complete = false) => KillMatching(null, null, complete);

    /// <summary>Kills the tweens of a target, completing each first when asked; returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillMatching(target, null, complete);

    /// <summary>Kills the tweens with the id; returns how many.</summary>
    public int KillById(string id) => KillMatching(null, id, false);

    /// <summary>Rewinds every tween with the id to its start value, paused; returns how many.</summary>
    public int RewindById(string id)
    {
        int rewound = 0;
        foreach (var tween in tweens)
        {
            if (!Matches(tween, null, id)) continue;
            tween.Rewind();
            rewound++;
        }
        return rewound;
    }

    /// <summary>Restarts every tween with the id; returns how many.</summary>
    public int RestartById(string id) => RestartMatching(null, id);

    /// <summary>Restarts the tweens of one target that carry the id; returns how many.</summary>
    public int RestartById(object target, string id) => RestartMatching(target, id);

    /// <summary>Adds the live tweens of a target to <paramref name="results"/>.</summary>
    public void GetTweens(object target, List<Tween> results)
    {
        foreach (var tween in tweens)
            if (Matches(tween, target, null)) results.Add(tween);
    }

    /// <summary>True when a live tween of the target is playing.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in tweens)
            if (tween.IsPlaying && tween.HasTarget(target)) return true;
        return false;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    internal void TweenKilled() => hasKilled = true;

    private static bool Matches(Tween tween, object? target, string? id) =>
        tween.IsActive && (target == null || tween.HasTarget(target)) && (id == null || tween.Id == id);

    private int KillMatching(object? target, string? id, bool complete)
    {
        int killed = 0;
        walking++;
        try
        {
            // Completion callbacks may add tweens; those are not part of this kill.
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (!Matches(tween, target, id)) continue;
                tween.Kill(complete);
                killed++;
            }
        }
        finally { walking--; }
        RemoveKilled();
        MoveReplayedToEnd();
        return killed;
    }

    private int RestartMatching(object? target, string? id)
    {
        int restarted = 0;
        foreach (var tween in tweens)
        {
            if (!Matches(tween, target, id)) continue;
            tween.Restart();
            restarted++;
        }
        return restarted;
    }

    private void RemoveKilled()
    {
        if (walking > 0 || !hasKilled) return;
        hasKilled = false;
        tweens.RemoveAll(static tween => !tween.IsActive);
    }
}
