/*
 * Checks EngineObject.Instantiate, which copies a game object with its components and everything
 * under it. Most tests share BuildTemplate, whose Holder refers to objects inside and outside the
 * template through plain fields, collections and settings objects. The copy must point to its own
 * counterparts for the inside ones and keep the outside ones. Other tests follow the copy through
 * waking, starting and updating, and cover placement, copying by component and missing templates.
 * Marker counts the life-cycle calls that these tests compare.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Templates;

public class InstantiateTests
{
    /// <summary>
    /// One instance for all tests, compared by reference: a copy must use the same material, not a
    /// duplicate.
    /// </summary>
    private static readonly Material Shared = new("shared", Color.Red);

    /// <summary>A template "Enemy" with a "Gun" child (and a hidden "Phone" under it), its references wired inside and out.</summary>
    private static (GameObject Root, Holder Holder, Marker GunMarker, GameObject Outside) BuildTemplate()
    {
        // Has no parent link to the template, so references to it must survive copying unchanged.
        var outside = new GameObject("Outside");
        var root = new GameObject("Enemy") { Tag = "Enemy", Layer = 3 };
        var gun = new GameObject("Gun") { Tag = "Weapon", Layer = 5 };
        gun.Transform.SetParent(root.Transform);
        gun.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0f);
        gun.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var phone = new GameObject("Phone");
        phone.Transform.SetParent(gun.Transform);
        phone.SetActive(false);
        var gunMarker = gun.AddComponent<Marker>();
        gunMarker.Enabled = false;
        var holder = root.AddComponent<Holder>(h =>
        {
            h.Number = 7;
            h.Label = "boss";
            h.AutoProperty = 42;
            h.Material = Shared;
            h.Child = gun;
            h.ChildTransform = gun.Transform;
            h.Self = h;
            h.ChildMarker = gunMarker;
            h.Outside = outside;
            // Mixes inside and outside objects in one list, so each element has to be mapped on
            // its own.
            h.Listed = new List<GameObject> { gun, outside, phone };
            h.Markers = new[] { gunMarker };
            h.ByName = new Dictionary<string, Component> { ["gun"] = gunMarker, ["self"] = h };
            h.Settings = new SelfCopyingSettings { Target = gunMarker, Value = 3 };
            h.Event = new ComponentRemappedSettings { Targets = { gunMarker, h } };
            // The callback, tween and enumerator are set only so that they are not null here.
            // Otherwise finding null in the copy would prove nothing.
            h.Callback = () => { };
            h.Playback = h.Transform.TweenScale(2f, 1f).SetAutoKill(false).Pause();
            h.Body = new List<int>().GetEnumerator();
            // The copy is expected to hold 0 here, so this value must not carry over.
            h.Scratch = 99;
        });
        root.Transform.Position = new Vector3(5f, 0f, 2f);
        return (root, holder, gunMarker, outside);
    }

    [Fact]
    public void Copy_repeats_the_hierarchy_and_every_setting()
    {
        using var t = new TestWorld();
        var (template, _, _, _) = BuildTemplate();

        var copy = EngineObject.Instantiate(template)!;

        Assert.NotSame(template, copy);
        Assert.Equal(("Enemy", "Enemy", 3), (copy.Name, copy.Tag, copy.Layer));
        var gun = copy.Find("Gun")!;
        Assert.Equal(("Weapon", 5), (gun.Tag, gun.Layer));
        Assert.Equal(new Vector3(0.3f, 1.2f, 0f), gun.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), gun.Transform.LocalScale);
        // Without a placement argument the copy stands where the template stands.
        Assert.Equal(template.Transform.Position, copy.Transform.Position);
        var phone = copy.Find("Gun/Phone")!;
        Assert.False(phone.ActiveSelf);
        Assert.False(gun.GetComponent<Marker>()!.Enabled);

        var holder = copy.GetComponent<Holder>()!;
        Assert.Equal((7, "boss", 42), (holder.Number, holder.Label, holder.AutoProperty));
        // BuildTemplate does not set Values, so these are the numbers the template's Holder
        // already had.
        Assert.Equal(new[] { 1f, 2f }, holder.Values);
        Assert.Same(Shared, holder.Material);
        Assert.Null(holder.Callback); // run-time subscriptions stay with the template
        Assert.Null(holder.Playback); // and so do kept tweens and routine bodies, which act on the template
        Assert.Null(holder.Body);
        Assert.Equal(0, holder.Scratch);
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_outside_ones_stay()
    {
        using var t = new TestWorld();
        var (template, _, gunMarker, outside) = BuildTemplate();

        var copy = EngineObject.Instantiate(template)!;

        var holder = copy.GetComponent<Holder>()!;
        var gun = copy.Find("Gun")!;
        var copiedMarker = gun.GetComponent<Marker>()!;
        Assert.Same(gun, holder.Child);
        Assert.Same(gun.Transform, holder.ChildTransform);
        Assert.Same(holder, holder.Self);
        Assert.Same(copiedMarker, holder.ChildMarker);
        Assert.Same(outside, holder.Outside);
        // The gun and the hidden phone are replaced by their copies, in their old positions in the
        // list, while the outside object stays itself.
        Assert.Equal(new[] { gun, outside, copy.Find("Gun/Phone")! }, holder.Listed);
        Assert.Equal(new[] { copiedMarker }, holder.Markers);
        Assert.Same(copiedMarker, holder.ByName["gun"]);
        Assert.Same(holder, holder.ByName["self"]);
        Assert.Same(copiedMarker, holder.Settings!.Target);
        Assert.Equal(3, holder.Settings.Value);
        Assert.Equal(new Component[] { copiedMarker, holder }, holder.Event!.Targets);
        // Without this the checks above would also hold if the copy had kept the template's
        // marker.
        Assert.NotSame(gunMarker, copiedMarker);
    }

    [Fact]
    public void Copy_and_template_change_independently()
    {
        using var t = new TestWorld();
        var (template, templateHolder, _, _) = BuildTemplate();
        var copy = EngineObject.Instantiate(template)!;
        var holder = copy.GetComponent<Holder>()!;

        // Changes a plain value and then the inside of each container. A container shared between
        // the two would show the change in the template.
        holder.Number = 1;
        holder.Values[0] = 50f;
        holder.Listed.Clear();
        holder.Markers[0] = null!;
        holder.ByName.Clear();
        holder.Settings!.Value = 9;
        holder.Event!.Targets.Clear();
        copy.Name = "Changed";
        copy.Transform.Position = Vector3.One;
        copy.Find("Gun")!.Transform.LocalScale = Vector3.One;

        Assert.Equal(7, templateHolder.Number);
        Assert.Equal(1f, templateHolder.Values[0]);
        Assert.Equal(3, templateHolder.Listed.Count);
        Assert.NotNull(templateHolder.Markers[0]);
        Assert.Equal(2, templateHolder.ByName.Count);
        Assert.Equal(3, templateHolder.Settings!.Value);
        Assert.Equal(2, templateHolder.Event!.Targets.Count);
        Assert.Equal("Enemy", template.Name);
        Assert.Equal(new Vector3(5f, 0f, 2f), template.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), template.Find("Gun")!.Transform.LocalScale);

        // The same in the other direction: changes to the template must not reach a copy already
        // made.
        templateHolder.Label = "template only";
        template.Find("Gun")!.SetActive(false);
        Assert.Equal("boss", holder.Label);
        Assert.True(copy.Find("Gun")!.ActiveSelf);
    }

    [Fact]
    public void Copy_wakes_once_after_it_is_whole_and_starts_before_its_first_frame()
    {
        using var t = new TestWorld();
        var template = new GameObject("Blood");
        template.AddComponent<Holder>();
        var child = new GameObject("Drop");
        child.Transform.SetParent(template.Transform);
        // The holder on the root refers to a marker on the child, so the copied marker can tell on
        // waking whether that reference already points to itself.
        template.GetComponent<Holder>()!.ChildMarker = child.AddComponent<Marker>();
        t.Frames(2); // the template has awoken and started; none of that is copied
        // The copy is made from within a frame, while the world is running its updates.
        var spawner = new GameObject("Spawner").AddComponent<SpawnOnUpdate>(s => s.Template = template);

        t.Frames(1);
        var marker = spawner.Spawned!.Find("Drop")!.GetComponent<Marker>()!;
        // In the frame of its creation the copy has awoken and been enabled once, but has neither
        // started nor updated.
        Assert.Equal((1, 1, 0, 0), (marker.Awakes, marker.Enables, marker.Starts, marker.Updates));
        Assert.True(marker.SawRemappedHolderOnAwake);

        t.Frames(2);
        // The first of these two frames starts the marker before its update, hence one start and
        // two updates.
        Assert.Equal((1, 1, 1, 2), (marker.Awakes, marker.Enables, marker.Starts, marker.Updates));
        Assert.Equal(0, marker.UpdatesBeforeStart);
    }

    [Fact]
    public void Inactive_template_gives_a_sleeping_copy_that_wakes_when_activated()
    {
        using var t = new TestWorld();
        var template = new GameObject("Panel");
        // Deactivated before the marker is added, so the template's marker has no chance to awake.
        template.SetActive(false);
        var templateMarker = template.AddComponent<Marker>();

        var copy = EngineObject.Instantiate(template)!;
        var marker = copy.GetComponent<Marker>()!;
        t.Frames(1);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, marker.Awakes);

        copy.SetActive(true);
        t.Frames(1);
        // Activation brings the whole sequence that was held back, and one frame completes it: one
        // awake, one enable, one start and one update.
        Assert.Equal((1, 1, 1, 1), (marker.Awakes, marker.Enables, marker.Starts, marker.Updates));
        Assert.False(template.ActiveSelf);
        Assert.Equal(0, templateMarker.Awakes);
    }

    [Fact]
    public void Placement_overloads_place_the_copy()
    {
        using var t = new TestWorld();
        var template = new GameObject("Effect");
        template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var parent = new GameObject("Manager");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var turn = Rotations.Euler(0f, 90f, 0f);

        var atPoint = EngineObject.Instantiate(template, new Vector3(4f, 5f, 6f), turn)!;
        AssertNear(new Vector3(4f, 5f, 6f), atPoint.Transform.Position);
        // A quaternion and its negative describe the same rotation, so the angle between the two
        // is compared instead of their components.
        Assert.True(Rotations.Angle(turn, atPoint.Transform.Rotation) < 0.01f);
        Assert.Null(atPoint.Transform.Parent);

        // With only a parent given, the template's local position is kept under it: (1, 2, 3) is
        // local, not a place in the world.
        var underParent = EngineObject.Instantiate(template, parent.Transform)!;
        Assert.Same(parent.Transform, underParent.Transform.Parent);
        AssertNear(new Vector3(1f, 2f, 3f), underParent.Transform.LocalPosition);

        // A position given along with a parent is in world space. The parent stands at x = 10, so
        // the world origin becomes a local x of -10.
        var atOriginUnderParent = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, parent.Transform)!;
        AssertNear(Vector3.Zero, atOriginUnderParent.Transform.Position);
        AssertNear(new Vector3(-10f, 0f, 0f), atOriginUnderParent.Transform.LocalPosition);
    }

    [Fact]
    public void Copying_a_component_copies_its_object_and_returns_the_copied_component()
    {
        using var t = new TestWorld();
        var (template, templateHolder, gunMarker, _) = BuildTemplate();

        var holder = EngineObject.Instantiate(templateHolder)!;
        // The gun is a child in the template, but here it is the starting point: its copy has no
        // parent and brings only Phone.
        var marker = EngineObject.Instantiate(gunMarker)!;

        Assert.NotSame(templateHolder, holder);
        Assert.Equal("Enemy", holder.Name);
        Assert.NotSame(template, holder.GameObject);
        Assert.Equal("Gun", marker.Name);
        Assert.Null(marker.Transform.Parent); // only the component's own object and what is under it
        Assert.Single(marker.Transform.Children);
    }

    [Fact]
    public void Missing_templates_give_nothing_and_a_log_line()
    {
        using var t = new TestWorld();
        var template = new GameObject("Gone");
        EngineObject.Destroy(template);
        // Lets the destruction take effect before the objects are counted.
        t.Frames(1);
        int objects = t.World.Objects.Count;

        Assert.Null(EngineObject.Instantiate<GameObject>(null));
        Assert.Null(EngineObject.Instantiate(template));
        // An unchanged count shows that neither failed call left a half-made object behind. Each
        // of them logs one error.
        Assert.Equal(objects, t.World.Objects.Count);
        Assert.Equal(2, t.World.Log.ErrorCount);
        Assert.True(t.World.Log.Contains("missing template"));
    }

    [Fact]
    public void A_settings_copy_of_the_wrong_type_is_logged_and_the_value_shared()
    {
        using var t = new TestWorld();
        var settings = new MiscopyingSettings();
        var template = new GameObject("Odd");
        template.AddComponent<MiscopyingHolder>(h => h.Settings = settings);

        var copy = EngineObject.Instantiate(template)!;

        // When the settings object's own copy cannot be used, the copy falls back to the
        // template's instance, so a change made through one is seen in both. The log names the
        // component type and the member.
        Assert.Same(settings, copy.GetComponent<MiscopyingHolder>()!.Settings);
        Assert.True(t.World.Log.Contains("MiscopyingHolder.Settings"));
    }

    /// <summary>
    /// Positions pass through parent transforms and pick up rounding, so they are compared by
    /// distance with a small tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
