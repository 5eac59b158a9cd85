/*
 * Checks how TemplatePool hands out, takes back and counts copies of a template object. Each test
 * opens its own TestWorld first, then drives the pool through Get, GetNew and Release. Count is
 * expected to cover live copies both in use and waiting, while SpareCount covers only the waiting
 * ones. Marker components on the template count Awake and OnEnable calls, which tells a reused
 * copy from a fresh one.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Templates;

public class TemplatePoolTests
{
    [Fact]
    public void Released_copies_are_reused_before_new_ones_are_made()
    {
        using var t = new TestWorld();
        var template = new GameObject("Blood");
        template.AddComponent<Marker>();
        var pool = new TemplatePool(template);

        // The first copy goes back before the second Get, which must return it; the third Get
        // finds no spare and has to build. Three Gets therefore leave a Count of 2.
        var first = pool.Get()!;
        pool.Release(first);
        Assert.False(first.ActiveSelf);
        var again = pool.Get()!;
        var second = pool.Get()!;

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.Count);
        Assert.True(again.ActiveSelf);
        var marker = again.GetComponent<Marker>()!;
        Assert.Equal((1, 2), (marker.Awakes, marker.Enables)); // woke once, enabled on each use
    }

    [Fact]
    public void Prewarmed_copies_wait_asleep_and_take_their_placement_before_waking()
    {
        using var t = new TestWorld();
        var template = new GameObject("Panel");
        template.AddComponent<Marker>();
        var parent = new GameObject("Panels");
        var pool = new TemplatePool(template, parent.Transform, prewarm: 3);
        // Running a frame gives the waiting copies a chance to wake wrongly, so the zero Awakes
        // checked below carry some weight.
        t.Frames(1);

        Assert.Equal((3, 3), (pool.Count, pool.SpareCount));
        foreach (var child in parent.Transform.Children)
            Assert.Equal(0, child.GameObject.GetComponent<Marker>()!.Awakes);

        var used = pool.Get(new Vector3(1f, 2f, 3f), Quaternion.Identity)!;
        Assert.Equal(new Vector3(1f, 2f, 3f), used.Transform.Position);
        Assert.Same(parent.Transform, used.Transform.Parent);
        Assert.Equal(1, used.GetComponent<Marker>()!.Awakes);
        Assert.Equal((3, 2), (pool.Count, pool.SpareCount));
    }

    [Fact]
    public void A_new_copy_is_made_while_spare_ones_wait_and_those_stay_spare()
    {
        using var t = new TestWorld();
        var parent = new GameObject("Panels");
        var pool = new TemplatePool(new GameObject("Panel"), parent.Transform, prewarm: 1);
        // One prewarmed copy plus this one gives a Count of 2 with SpareCount still 1; releasing
        // it then makes two spares.
        var fresh = pool.GetNew(new Vector3(0f, 4f, 0f), Quaternion.Identity)!;
        Assert.True(fresh.ActiveSelf);
        Assert.Equal(new Vector3(0f, 4f, 0f), fresh.Transform.Position);
        Assert.Same(parent.Transform, fresh.Transform.Parent);
        Assert.Equal((2, 1), (pool.Count, pool.SpareCount));
        pool.Release(fresh);
        Assert.Equal(2, pool.SpareCount);
    }

    [Fact]
    public void Double_releases_destroyed_copies_and_strangers_are_handled()
    {
        using var t = new TestWorld();
        var pool = new TemplatePool(new GameObject("Bullet"));
        var a = pool.Get()!;
        pool.Release(a);
        // If the second release added another entry, two later Gets could hand the same object to
        // two users.
        pool.Release(a);
        Assert.Equal(1, pool.SpareCount);

        // The copy is destroyed while it waits as a spare. Get must pass over it and build
        // another, and Count stays at 1 because the dead copy no longer counts.
        EngineObject.Destroy(a);
        t.Frames(1);
        var b = pool.Get()!;
        Assert.NotSame(a, b);
        Assert.Equal(1, pool.Count);

        // An object from elsewhere must not become a spare. The pool reports it in the world's
        // log, and an exception here would fail the test.
        pool.Release(new GameObject("Stranger"));
        Assert.Equal(0, pool.SpareCount);
        Assert.True(t.World.Log.Contains("not made by the pool"));
    }
}
