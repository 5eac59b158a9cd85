/*
 * Checks the two kinds of listener a UiEvent holds: persistent ones, bound to a component by
 * method name, and runtime ones, added as delegates. Tests bind methods of BoundTarget, invoke the
 * event and compare the calls it recorded. A binding is checked when it is added, so a bad name
 * shows up in the return value and the world's log and not at Invoke. CopyRemapped is tested as
 * the way to carry bindings over to other components.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

public class UiEventTests
{
    [Fact]
    public void Persistent_listeners_call_methods_by_name_with_their_argument_before_runtime_listeners()
    {
        using var t = new TestWorld();
        var target = new GameObject("settings").AddComponent<BoundTarget>();
        var e = new UiEvent();
        Assert.True(e.AddPersistentListener(target, "Toggle", 1));
        Assert.True(e.AddPersistentListener(target, "Scale", 0.5f));
        Assert.True(e.AddPersistentListener(target, "Say", "hi"));
        Assert.True(e.AddPersistentListener(target, "Flag", true));
        Assert.True(e.AddPersistentListener(target, "PointerDown"));
        // Writes into the target's own list, so a single comparison shows the order between the
        // two kinds of listener.
        e.AddListener(() => target.Calls.Add("runtime"));

        e.Invoke();
        Assert.Equal(new[] { "int 1", "float 0.5", "string hi", "bool True", "down", "runtime" }, target.Calls);
    }

    /// <summary>
    /// Each name fails for a different reason, yet the outcome is the same: false, one logged error
    /// that names the method, and nothing to call later.
    /// </summary>
    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData("Returns")] // not void
    [InlineData("Toggle")] // takes an int, bound without one
    public void Missing_or_mismatched_methods_are_logged_and_ignored(string method)
    {
        using var t = new TestWorld();
        var target = new GameObject("settings").AddComponent<BoundTarget>();
        var e = new UiEvent();
        Assert.False(e.AddPersistentListener(target, method));
        Assert.True(t.World.Log.Contains(method));
        Assert.Equal(1, t.World.Log.ErrorCount);

        e.Invoke();
        Assert.Empty(target.Calls);
    }

    [Fact]
    public void Valued_events_pass_their_value_to_methods_that_take_it()
    {
        using var t = new TestWorld();
        var target = new GameObject("handler").AddComponent<BoundTarget>();
        var e = new UiEvent<float>();
        e.AddPersistentListener(target, "Value");
        e.AddPersistentListener(target, "PointerUp"); // no parameter: called without the value
        e.AddPersistentListener(target, "Scale", 2f); // a fixed argument wins over the value
        float seen = 0f;
        e.AddListener(v => seen = v);

        // 0.25 reaches only Value and the runtime listener. PointerUp takes nothing, and Scale
        // keeps its bound 2.
        e.Invoke(0.25f);
        Assert.Equal(new[] { "value 0.25", "up", "float 2" }, target.Calls);
        Assert.Equal(0.25f, seen);
    }

    [Fact]
    public void Runtime_listeners_can_be_removed_even_while_the_event_runs()
    {
        using var t = new TestWorld();
        var e = new UiEvent();
        var calls = new List<string>();
        // Declared before it is assigned because first refers to it. The lambda captures the
        // variable, so it sees the later value when it runs.
        Action? second = null;
        Action first = () => { calls.Add("first"); e.RemoveListener(second!); };
        second = () => calls.Add("second");
        e.AddListener(first);
        e.AddListener(second);

        e.Invoke(); // the running pass keeps its listeners
        e.Invoke();
        // The first pass calls both although second is removed during it; the second pass calls
        // first alone.
        Assert.Equal(new[] { "first", "second", "first" }, calls);

        var target = new GameObject("x").AddComponent<BoundTarget>();
        e.AddPersistentListener(target, "PointerDown");
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(0, e.RuntimeListenerCount);
        Assert.Equal(new[] { "down" }, target.Calls); // persistent listeners stay
    }

    [Fact]
    public void Remapped_copy_moves_persistent_targets_and_leaves_runtime_listeners_behind()
    {
        using var t = new TestWorld();
        var original = new GameObject("original").AddComponent<BoundTarget>();
        var clone = new GameObject("clone").AddComponent<BoundTarget>();
        var outside = new GameObject("outside").AddComponent<BoundTarget>();
        var e = new UiEvent();
        e.AddPersistentListener(original, "Toggle", 7);
        e.AddPersistentListener(outside, "PointerUp");
        int runtime = 0;
        e.AddListener(() => runtime++);

        // The function is given each bound target and returns the one to use in the copy. Here
        // original becomes clone and outside maps to itself.
        var copy = e.CopyRemapped(c => c == original ? clone : c);
        copy.Invoke();
        Assert.Equal(new[] { "int 7" }, clone.Calls);
        Assert.Equal(new[] { "up" }, outside.Calls);
        Assert.Empty(original.Calls);
        // Only the copy was invoked, so a count of 0 means the runtime listener was not copied.
        Assert.Equal(0, runtime);

        // A null result means the target has no counterpart. Its listener is left out of the copy,
        // and this is logged.
        var dropped = e.CopyRemapped(_ => null);
        Assert.Empty(dropped.PersistentListeners);
        Assert.True(t.World.Log.Contains("dropped"));
    }

    [Fact]
    public void Remapped_valued_copy_keeps_passing_the_value()
    {
        using var t = new TestWorld();
        var original = new GameObject("original").AddComponent<BoundTarget>();
        var clone = new GameObject("clone").AddComponent<BoundTarget>();
        var e = new UiEvent<GameObject>();
        e.AddPersistentListener(original, "Picked");

        // The copy still takes a GameObject, and the one passed here must reach the clone's method
        // as its argument.
        e.CopyRemapped(_ => clone).Invoke(new GameObject("item"));
        Assert.Equal(new[] { "picked item" }, clone.Calls);
    }
}
