/*
 * Compares the per-type component registries with a plain walk over the world's objects, which
 * serves as the reference answer. Walked builds that reference and Listed copies a registry out by
 * index, so an equality assert checks both membership and order. Small tests pin single rules,
 * such as hiding through a parent, scene order, scene unloading and the choice of main camera. A
 * seeded random run and the real gameplay scene then look for combinations the small tests miss.
 */
using SteadyAim.Engine;
using SteadyAim.Scenes;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

// The drawers walk registries instead of every object, so a registry must always hold what that walk would find, in its order.
public class ComponentRegistryTests
{
    // The walk the registries stand in for: enabled components of active objects, object by object in creation order.
    private static List<T> Walked<T>(World world) where T : Component
    {
        var found = new List<T>();
        foreach (var go in world.Objects)
        {
            // Activity is asked of the whole parent chain, because an object that is active itself
            // is still hidden under an inactive parent.
            if (!Hierarchy.ActiveUpTheParents(go)) continue;
            // Components are taken in the order they hold on their object, which settles the order
            // of two renderers on the same object.
            foreach (var c in go.Components)
                if (c is T match && match.Enabled && !match.IsDestroyed) found.Add(match);
        }
        return found;
    }

    private static List<T> Listed<T>(ComponentRegistry<T> registry) where T : Component
    {
        var listed = new List<T>();
        // Goes through Count and the indexer, the way a drawer would, so a wrong count or a gap
        // shows up in the comparison.
        for (int i = 0; i < registry.Count; i++) listed.Add(registry[i]);
        return listed;
    }

    [Fact]
    public void A_renderer_leaves_when_disabled_hidden_or_destroyed_and_comes_back_when_shown_again()
    {
        using var t = new TestWorld();
        var renderers = t.World.Registries.MeshRenderers;
        var parent = new GameObject("parent");
        var go = new GameObject("part");
        go.Transform.SetParent(parent.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        Assert.Equal(new[] { renderer }, Listed(renderers));

        renderer.Enabled = false;
        Assert.Empty(Listed(renderers));
        renderer.Enabled = true;
        // Hides the parent only. The renderer and its own object are untouched, yet the entry has
        // to go.
        parent.SetActive(false);
        Assert.Empty(Listed(renderers));
        parent.SetActive(true);
        Assert.Equal(new[] { renderer }, Listed(renderers));

        // The renderer sits on the child, so destroying the parent must reach down to it. A frame
        // runs before the check.
        EngineObject.Destroy(parent);
        t.Frames(1);
        Assert.Empty(Listed(renderers));
    }

    [Fact]
    public void Entries_stand_in_scene_order_whatever_order_they_were_enabled_in()
    {
        using var t = new TestWorld();
        var first = new GameObject("first");
        var second = new GameObject("second");
        var onSecond = second.AddComponent<MeshRenderer>();
        // Starts disabled and is enabled last. By time of enabling the list would read
        // alsoOnFirst, onSecond, onFirst, but object order and then component order give onFirst,
        // alsoOnFirst, onSecond.
        var onFirst = first.AddComponent<MeshRenderer>(r => r.Enabled = false);
        var alsoOnFirst = first.AddComponent<MeshRenderer>();
        second.SetActive(false);
        second.SetActive(true);
        onFirst.Enabled = true;

        Assert.Equal(new[] { onFirst, alsoOnFirst, onSecond }, Listed(t.World.Registries.MeshRenderers));
        Assert.Equal(Walked<MeshRenderer>(t.World), Listed(t.World.Registries.MeshRenderers));
    }

    [Fact]
    public void Objects_built_hidden_join_only_when_shown_and_an_unloaded_scene_leaves_only_what_is_kept()
    {
        using var t = new TestWorld();
        // Filled in by the scene builder below, so both stay null until LoadSceneNow(1) has run
        // it.
        GameObject? waiting = null;
        Outline? kept = null;
        t.World.Scenes.Register(1, "Level", _ =>
        {
            new GameObject("shown").AddComponent<MeshRenderer>();
            waiting = new GameObject("waiting");
            waiting.AddComponent<MeshRenderer>();
            waiting.AddComponent<OffScreenTarget>();
            // Hidden only after its components were added, so whatever they entered on being added
            // must be gone again when the load ends.
            waiting.SetActive(false);
            var keeper = new GameObject("keeper");
            kept = keeper.AddComponent<Outline>();
            EngineObject.DontDestroyOnLoad(keeper);
        });
        t.World.Scenes.Register(2, "Empty", _ => { });
        t.World.Scenes.LoadSceneNow(1);
        var registries = t.World.Registries;
        Assert.Equal(1, registries.MeshRenderers.Count);
        Assert.Equal(0, registries.OffScreenTargets.Count);

        // One SetActive brings in both components of the object: renderers go from 1 to 2 and
        // targets from 0 to 1.
        waiting!.SetActive(true);
        Assert.Equal(2, registries.MeshRenderers.Count);
        Assert.Equal(1, registries.OffScreenTargets.Count);

        // Loading the empty scene must drop both renderers and the target with no frame run in
        // between. The outline stays because its object was marked with DontDestroyOnLoad.
        t.World.Scenes.LoadSceneNow(2);
        Assert.Equal(0, registries.MeshRenderers.Count);
        Assert.Equal(0, registries.OffScreenTargets.Count);
        Assert.Equal(new[] { kept }, Listed(registries.Outlines));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_camera_on_an_active_object_tagged_for_it()
    {
        using var t = new TestWorld();
        var untagged = new GameObject("untagged").AddComponent<Camera>();
        // Created before main and tagged like it, so only its inactive object keeps it from being
        // chosen.
        var hidden = new GameObject("hidden") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        hidden.GameObject.SetActive(false);
        var main = new GameObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var later = new GameObject("later") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.MainOf(t.World));

        // Creation order decides, not the time of showing: hidden was made before main and takes
        // over as soon as it is active.
        hidden.GameObject.SetActive(true);
        Assert.Same(hidden, Camera.MainOf(t.World));
        hidden.Enabled = false;
        // The tag changes on a live camera with no enable or disable, so the lookup has to notice
        // a new tag by itself. The same holds for untagged at the end.
        main.GameObject.Tag = "Untagged";
        Assert.Same(later, Camera.MainOf(t.World));
        EngineObject.Destroy(later.GameObject);
        t.Frames(1);
        Assert.Null(Camera.MainOf(t.World));
        untagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(untagged, Camera.MainOf(t.World));
    }

    // Adds, enables, disables, shows, hides, reparents and destroys at random, checking the registry against the walk each time.
    [Fact]
    public void Any_mix_of_changes_leaves_the_registry_equal_to_the_walk()
    {
        using var t = new TestWorld();
        // The fixed seed makes a failing run repeat with the same steps.
        var random = new Random(11);
        var objects = new List<GameObject>();
        for (int i = 0; i < 16; i++) objects.Add(new GameObject($"o{i}"));
        var renderers = new List<MeshRenderer>();

        for (int step = 0; step < 800; step++)
        {
            var go = objects[random.Next(objects.Count)];
            // Of twelve equal rolls, 0 to 2 add a renderer, 3 to 5 set Enabled, 6 and 7 set
            // activity, 8 and 9 reparent, and 10 and 11 may destroy something and run a frame.
            switch (random.Next(12))
            {
                case < 3:
                    // Destroyed objects stay in the list, so later steps still pick them. Only
                    // adding is guarded.
                    if (!go.IsDestroyed) renderers.Add(go.AddComponent<MeshRenderer>());
                    break;
                case < 6:
                    // The renderer picked may be destroyed already. Enabling it must not bring it
                    // back, since the walk skips destroyed components.
                    if (renderers.Count > 0) renderers[random.Next(renderers.Count)].Enabled = random.Next(2) == 0;
                    break;
                case < 8:
                    go.SetActive(random.Next(2) == 0);
                    break;
                case < 10:
                    var parent = objects[random.Next(objects.Count)];
                    // Leaves the switch, not the loop, so the comparison below still runs for a
                    // refused pair.
                    if (!Hierarchy.MayParent(parent.Transform, go.Transform)) break;
                    go.Transform.SetParent(random.Next(4) == 0 ? null : parent.Transform);
                    break;
                default:
                    // One roll in three destroys a renderer if there is one. Otherwise one in six
                    // destroys the whole object, and the remaining rolls only run a frame.
                    if (random.Next(3) == 0 && renderers.Count > 0) EngineObject.Destroy(renderers[random.Next(renderers.Count)]);
                    else if (random.Next(6) == 0) EngineObject.Destroy(go);
                    t.Frames(1);
                    break;
            }
            // Compared after each step. Except in the last case no frame has run since the change,
            // so registries must be right immediately and not at the next update.
            Assert.Equal(Walked<MeshRenderer>(t.World), Listed(t.World.Registries.MeshRenderers));
        }
    }

    // The level shows and hides characters, guns and markers as its waves come and go, and is built again on a replay.
    [Fact]
    public void In_the_gameplay_scene_the_registries_hold_what_the_walk_finds_through_waves_and_a_reload()
    {
        using var g = new GameplayWorld();
        void AssertMatches()
        {
            // Read afresh on each call, so the check after the reload does not depend on an object
            // fetched before it.
            var r = g.World.Registries;
            Assert.Equal(Walked<MeshRenderer>(g.World), Listed(r.MeshRenderers));
            Assert.Equal(Walked<OffScreenTarget>(g.World), Listed(r.OffScreenTargets));
            Assert.Equal(Walked<OffScreenIndicator>(g.World), Listed(r.OffScreenIndicators));
            Assert.Equal(Walked<ParticleSystem>(g.World), Listed(r.ParticleSystems));
            Assert.Equal(Walked<Outline>(g.World), Listed(r.Outlines));
            Assert.Equal(Walked<Camera>(g.World), Listed(r.Cameras));
        }

        Assert.True(g.UntilFighting(), g.State());
        AssertMatches();
        // Two empty lists would also be equal, so this proves the comparison had targets to
        // compare.
        Assert.NotEqual(0, g.World.Registries.OffScreenTargets.Count);
        Assert.True(g.ShootEnemy(GameplayWorld.Head), g.State());
        Assert.True(g.UntilFighting(), g.State());
        AssertMatches();

        // Counted before the request, because the same scene is loaded again and its name alone
        // could not tell the new load from the old one.
        int loads = g.SceneLoads.Count;
        g.World.Scenes.LoadScene(GameScenes.Gameplay);
        g.UntilLoaded(GameScenes.Gameplay, loadsBefore: loads);
        AssertMatches();
    }
}
