/*
 * Checks that GameObject.ActiveInHierarchy, a stored flag, agrees with the object's own active
 * state and that of its ancestors. Three scenarios drive the flag by hand through SetParent,
 * SetActive and Destroy; the last mixes these at random and compares each object with
 * Hierarchy.ActiveUpTheParents, which serves as the reference answer. Each test creates its
 * TestWorld before the first GameObject, and calls Frames where a pending destruction has to take
 * effect.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

// Activity in the hierarchy is kept as a flag rather than walked up the parents, so every way it can change must update it.
public class ActiveInHierarchyTests
{
    [Fact]
    public void Reparenting_into_an_inactive_parent_deactivates_the_subtree_and_back_out_reactivates_it()
    {
        using var t = new TestWorld();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        var child = new GameObject("child");
        var grandchild = new GameObject("grandchild");
        grandchild.Transform.SetParent(child.Transform);
        // The recorder sits one level below the object that gets moved, so its last callback shows
        // that the change travelled down the subtree and did not stop at child.
        var r = grandchild.AddComponent<CallbackRecorder>();
        child.Transform.SetParent(shown.Transform);

        child.Transform.SetParent(hidden.Transform);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.Equal("OnDisable", r.Calls[^1]);

        child.Transform.SetParent(shown.Transform);
        Assert.True(grandchild.ActiveInHierarchy);
        Assert.Equal("OnEnable", r.Calls[^1]);

        child.Transform.SetParent(hidden.Transform);
        // With no parent only the object's own flag counts. Neither child nor grandchild was
        // hidden itself, so leaving hidden is enough to bring both back.
        child.Transform.SetParent(null);
        Assert.True(grandchild.ActiveInHierarchy);
    }

    [Fact]
    public void SetActive_on_an_ancestor_reaches_every_level_but_stops_at_children_hidden_on_their_own()
    {
        using var t = new TestWorld();
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf");
        var hiddenLeaf = new GameObject("hidden leaf");
        middle.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(middle.Transform);
        hiddenLeaf.Transform.SetParent(middle.Transform);
        hiddenLeaf.SetActive(false);

        // hiddenLeaf is now off twice over, by its own flag and by root. Showing root again lifts
        // only the second, while leaf, whose own flag stayed on, comes back.
        root.SetActive(false);
        Assert.All(new[] { root, middle, leaf, hiddenLeaf }, go => Assert.False(go.ActiveInHierarchy));

        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.False(hiddenLeaf.ActiveInHierarchy);

        // A child shown while its ancestor is hidden stays inactive until the ancestor shows.
        root.SetActive(false);
        hiddenLeaf.SetActive(true);
        Assert.False(hiddenLeaf.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(hiddenLeaf.ActiveInHierarchy);
    }

    [Fact]
    public void Destroyed_objects_and_their_children_stay_inactive_whatever_is_shown_after()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);

        EngineObject.Destroy(parent);
        Assert.True(child.ActiveInHierarchy); // destruction waits for the end of the frame
        t.Frames(1);
        Assert.False(parent.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
        // Hiding first makes the following call a real change from off to on, which still must not
        // revive a destroyed object.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(parent.ActiveInHierarchy);
    }

    // Reparents, shows, hides and destroys at random, checking every object against the walk after each change.
    [Fact]
    public void Any_mix_of_reparenting_showing_hiding_and_destroying_matches_walking_the_parents()
    {
        using var t = new TestWorld();
        // The fixed seed repeats the same sequence of steps, so a failing run can be reproduced.
        var random = new Random(7);
        var objects = new List<GameObject>();
        for (int i = 0; i < 24; i++) objects.Add(new GameObject($"o{i}"));

        for (int step = 0; step < 600; step++)
        {
            var go = objects[random.Next(objects.Count)];
            switch (random.Next(10))
            {
                case < 4:
                    var parent = random.Next(5) == 0 ? null : objects[random.Next(objects.Count)];
                    // The random pick can be go itself or one of its descendants, so MayParent
                    // screens it first. The continue belongs to the for loop: it skips the
                    // comparison below as well, since nothing changed.
                    if (parent != null && !Hierarchy.MayParent(parent.Transform, go.Transform)) continue;
                    go.Transform.SetParent(parent?.Transform, worldPositionStays: random.Next(2) == 0);
                    break;
                case < 8:
                    go.SetActive(random.Next(2) == 0);
                    break;
                default:
                    // Two rolls in ten land here and one in four of those destroys, about 30 of
                    // the 600 steps. The frame runs right after, so the destruction is complete
                    // when the flags are compared.
                    if (random.Next(4) == 0) EngineObject.Destroy(go);
                    t.Frames(1);
                    break;
            }
            foreach (var o in objects) Assert.Equal(Hierarchy.ActiveUpTheParents(o), o.ActiveInHierarchy);
        }
    }
}
