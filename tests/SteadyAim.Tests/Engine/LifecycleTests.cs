/*
 * Pins down when the engine calls components: waking, starting, the stages inside a frame, scene
 * loads, deferred destruction and failing callbacks. Each test opens a TestWorld, builds objects
 * in it, steps whole frames and compares a list of recorded callback names with the expected
 * sequence. Small private components record the stages that CallbackRecorder is not used for.
 * Because the lists are compared in order, a change to the frame loop that only swaps two stages
 * fails here.
 */
using System.Collections;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

public class LifecycleTests
{
    private class LateOnly : Component
    {
        /// <summary>
        /// Not readonly, because the test replaces one component's list with the other's to get a
        /// single merged sequence.
        /// </summary>
        public List<string> Calls = new();
        /// <summary>
        /// GetType gives the runtime type, so the inherited override logs "InheritsLate Late" and
        /// shows which instance ran.
        /// </summary>
        protected override void LateUpdate() => Calls.Add(GetType().Name + " Late");
    }

    private sealed class InheritsLate : LateOnly
    {
        protected override void FixedUpdate() => Calls.Add("Fixed");
    }

    // The frame calls only the steps a type overrides, so inherited and partial overrides must still be found.
    [Fact]
    public void Steps_inherited_from_a_base_component_or_only_some_overridden_still_run_in_order()
    {
        using var t = new TestWorld();
        // One fixed step per frame: the expected lists hold one "Fixed" for each frame stepped.
        t.World.Time.FixedDeltaTime = 1f / 60f;
        var go = new GameObject("a");
        var late = go.AddComponent<LateOnly>();
        var inherits = go.AddComponent<InheritsLate>();
        // Sharing the list makes the order between the two components visible, not just the order
        // within each.
        inherits.Calls = late.Calls;
        t.Frames(2);
        Assert.Equal(new[] { "Fixed", "LateOnly Late", "InheritsLate Late", "Fixed", "LateOnly Late", "InheritsLate Late" }, late.Calls);
    }

    [Fact]
    public void Callbacks_run_in_documented_order()
    {
        using var t = new TestWorld();
        t.World.Time.FixedDeltaTime = 1f / 60f;
        var r = new GameObject("a").AddComponent<CallbackRecorder>();
        // Both callbacks have run by the time AddComponent returns, before any frame is stepped.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);

        t.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Fixed", "Update", "Late" }, r.Calls);

        EngineObject.Destroy(r.GameObject);
        Assert.False(r.IsDestroyed); // deferred to the end of the frame
        t.Frames(1);
        // Compares only the tail, so steps the object still gets in its last frame do not matter.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.Calls.TakeLast(2));
        Assert.True(r.IsDestroyed);
        // The variable still refers to a managed object after destruction, so Exists, not a null
        // check, tells whether it is alive.
        Assert.False(r.Exists());
        Assert.False(r.GameObject.Exists());
    }

    // Records each of the frame's stages once per frame: its own steps, a routine per kind of wait, a delayed call
    // by name, an engine delayed action and a tween.
    private sealed class FrameStages : Component
    {
        public readonly List<string> Log = new();
        private float tweened;

        protected override void Start()
        {
            StartCoroutine(Every(null, "Routine"));
            StartCoroutine(Every(new WaitForFixedUpdate(), "AfterFixed"));
            StartCoroutine(Every(new WaitForEndOfFrame(), "EndOfFrame"));
            // The tween has to stay live through the last of the test's five frames, since each
            // expected list has a "Tween" entry per frame.
            World.Tweens.To(() => tweened, v => tweened = v, 1f, 100f).OnUpdate(() => Log.Add("Tween"));
        }

        protected override void FixedUpdate() => Log.Add("Fixed");

        protected override void Update()
        {
            Log.Add("Update");
            // A zero delay does not call at once: the entry comes after "Routine" in the same
            // frame. The delayed action below behaves alike and lands after "Invoke".
            Invoke(nameof(Invoked), 0f);
            World.Delayed.Schedule(0f, () => Log.Add("Delayed"));
        }

        protected override void LateUpdate() => Log.Add("Late");

        public void Invoked() => Log.Add("Invoke");

        private IEnumerator Every(object? wait, string stage)
        {
            while (true)
            {
                // Waiting before logging means that starting the routine records nothing; an entry
                // appears only when its kind of wait is over. The loop never ends, so each routine
                // logs once per wait for as long as it runs.
                yield return wait;
                Log.Add(stage);
            }
        }
    }

    [Fact]
    public void Routines_delayed_calls_and_tweens_run_between_update_and_late_update()
    {
        using var t = new TestWorld();
        t.World.Time.FixedDeltaTime = 1f / 60f;
        var stages = new GameObject("stages").AddComponent<FrameStages>();
        // Warm-up frames let Start run and each routine reach its wait; their entries are then
        // dropped, so the comparison begins in a steady state.
        t.Frames(2);
        stages.Log.Clear();

        t.Frames(1); // one fixed step at 60 frames a second
        Assert.Equal(new[] { "Fixed", "AfterFixed", "Update", "Routine", "Invoke", "Delayed", "Tween", "Late", "EndOfFrame" }, stages.Log);

        stages.Log.Clear();
        // A frame now adds half a fixed step. The first frame therefore has neither "Fixed" nor
        // "AfterFixed", and the second, which completes the step, has both.
        t.World.Time.FixedDeltaTime = 1f / 30f;
        t.Frames(2); // a fixed step every other frame
        Assert.Equal(new[]
        {
            "Update", "Routine", "Invoke", "Delayed", "Tween", "Late", "EndOfFrame",
            "Fixed", "AfterFixed", "Update", "Routine", "Invoke", "Delayed", "Tween", "Late", "EndOfFrame",
        }, stages.Log);
    }

    [Fact]
    public void Settings_applied_before_awake_and_scene_objects_wake_after_the_build()
    {
        using var t = new TestWorld();
        var order = new List<string>();
        t.World.Scenes.Register(2, "Game", _ =>
        {
            // The lambda given to AddComponent runs before Awake. Otherwise the first entries
            // would lack the label and go to the recorder's own list instead of the shared one.
            new GameObject("first").AddComponent<CallbackRecorder>(r => { r.Label = "first."; r.Calls = order; });
            new GameObject("second").AddComponent<CallbackRecorder>(r => { r.Label = "second."; r.Calls = order; });
            Assert.Empty(order); // nothing wakes while the scene is being built
        });
        // Builds and wakes the scene before returning, unlike LoadScene, so no frame has to be
        // stepped before the checks.
        t.World.Scenes.LoadSceneNow(2);
        Assert.Equal(2, t.World.FindObjectsOfType<CallbackRecorder>().Count);
        // The label set before waking shows in the first callback; objects wake in creation order.
        Assert.Equal(new[] { "first.Awake", "first.OnEnable", "second.Awake", "second.OnEnable" }, order);
        Assert.Equal(2, t.World.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_children_follow_parents()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<CallbackRecorder>();
        Assert.Empty(r.Calls);
        // ActiveSelf is the object's own switch, while ActiveInHierarchy also needs the parents to
        // be active. The child's switch is never touched here, yet it sleeps and wakes with its
        // parent.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", r.Calls[^1]);
        // The object was switched on and off with no frame between, so its Start is still pending.
        // Clearing the list lets the next check show that it stays pending.
        r.Calls.Clear();
        t.Frames(2);
        Assert.Empty(r.Calls); // no steps while inactive, not even Start
    }

    [Fact]
    public void Disabled_component_gets_no_steps_and_starts_when_enabled()
    {
        using var t = new TestWorld();
        // Disabling in the setup lambda comes before waking: Awake still runs, but OnEnable and
        // Start are held back until Enabled becomes true.
        var r = new GameObject("a").AddComponent<CallbackRecorder>(x => x.Enabled = false);
        Assert.Equal(new[] { "Awake" }, r.Calls);
        t.Frames(2);
        Assert.Equal(new[] { "Awake" }, r.Calls);
        r.Enabled = true;
        t.Frames(1);
        // Only the first three entries matter; the frame's ordinary steps follow them.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, r.Calls.Take(3));
    }

    [Fact]
    public void Kept_objects_survive_scene_loads_and_others_are_destroyed()
    {
        using var t = new TestWorld();
        // Filled in by the scene builder when scene 0 loads, so both are null until LoadSceneNow
        // has run.
        GameObject? kept = null, dropped = null;
        t.World.Scenes.Register(0, "Splash", _ =>
        {
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
        });
        t.World.Scenes.Register(1, "Menu", _ => new GameObject("menu"));
        t.World.Scenes.LoadSceneNow(0);
        t.World.Scenes.LoadScene(1);
        Assert.Equal(0, t.World.Scenes.ActiveBuildIndex); // loads wait for the end of the frame
        t.Frames(1);
        Assert.Equal(1, t.World.Scenes.ActiveBuildIndex);
        Assert.True(kept.Exists());
        Assert.False(dropped.Exists());
        Assert.NotNull(t.World.FindByName("menu"));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        using var t = new TestWorld();
        var go = new GameObject("a");
        var r = go.AddComponent<CallbackRecorder>();
        EngineObject.Destroy(r);
        t.Frames(1);
        Assert.False(r.Exists());
        Assert.True(go.Exists());
        Assert.Null(go.GetComponent<CallbackRecorder>());
    }

    [Fact]
    public void Failing_callback_is_logged_and_the_frame_goes_on_when_not_rethrowing()
    {
        using var t = new TestWorld();
        // Must be set before the frame is stepped, as it decides whether an exception from a
        // callback leaves Frames or ends up in the log.
        t.World.RethrowExceptions = false;
        new GameObject("bad").AddComponent<Throws>();
        var r = new GameObject("good").AddComponent<CallbackRecorder>();
        t.Frames(1);
        Assert.Contains("Update", r.Calls);
        Assert.True(t.World.Log.ErrorCount >= 1);
    }

    private sealed class Throws : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
