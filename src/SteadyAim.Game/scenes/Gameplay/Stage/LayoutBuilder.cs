/*
 * Builds each layout in a fixed order, because later steps need what earlier ones return. BuildOne
 * makes the characters first and keeps them in a dictionary by id; the route, the level handler's
 * first enemy and the set pieces all find their figures there. The surroundings come next and
 * return the removable props, and the set pieces run last, since they take the route, characters
 * and props together. Ids in the layout data must therefore name characters of the same layout, or
 * the dictionary lookup throws.
 */
using System.Collections.Immutable;
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Turns the stored layouts into inactive children of one "Levels" object: route, characters, surroundings and
/// set pieces. The level controller shows the chosen one and destroys the rest.
/// </summary>
public static class LayoutBuilder
{
    /// <summary>
    /// Tag put on each checkpoint object of the route.
    /// </summary>
    public const string CheckPointTag = "CP";

    /// <summary>Builds every layout, inactive, in order; set pieces work on the scene parts linked.</summary>
    public static GameObject[] BuildAll(World world, IReadOnlyList<LayoutData> layouts, SetPieceLinks? links = null)
    {
        var levels = new GameObject(world, "Levels");
        var built = new GameObject[layouts.Count];
        // Slot i of the result holds layout i, so an index into the stored layouts also picks the
        // built object; null links become SetPieceLinks.None.
        for (int i = 0; i < layouts.Count; i++) built[i] = BuildOne(layouts[i], i, levels.Transform, links ?? SetPieceLinks.None);
        return built;
    }

    /// <summary>
    /// Switches the layout object off before giving it any component or child, so everything below
    /// is assembled under an inactive parent.
    /// </summary>
    private static GameObject BuildOne(LayoutData data, int index, Transform parent, SetPieceLinks links)
    {
        var layout = new GameObject(parent.GameObject.World, $"Layout {index} {data.Name}");
        layout.Transform.SetParent(parent, false);
        layout.SetActive(false);
        var theme = LayoutTheme.Of(data.Theme);
        layout.AddComponent<LayoutSky>(s => s.Theme = theme);

        var characters = BuildCharacters(data, layout.Transform);
        var start = SceneObjects.Child("StartingPoint", layout.Transform, data.Start);
        // The offset repeats the FollowOffset of the follow camera in CameraBuilder; change both
        // together, or the starting view and the following view no longer agree.
        var cameraStart = SceneObjects.Child("CameraStartingPoint", layout.Transform, data.Start + new Vector3(1.1f, 2.5f, -4.6f));
        var route = BuildRoute(data, layout.Transform, characters);
        layout.AddComponent<LevelHandler>(h =>
        {
            h.CheckPoint = route;
            h.StartingPoint = start;
            h.CameraStartingPoint = cameraStart;
            h.FirstEnemy = characters[data.FirstEnemy].Transform;
        });
        var props = EnvironmentBuilder.Build(data, theme, layout.Transform);
        SetPieceBuilder.Build(data, layout.Transform, route, characters, props, links);
        return layout;
    }

    // Enemies of a wave wait hidden until the wave starts; civilians and bystanders are there from the start.
    private static Dictionary<string, GameObject> BuildCharacters(LayoutData data, Transform layout)
    {
        // Gathers the enemy ids of all checkpoints first, so each character can be built hidden or
        // shown in one pass; an id listed by several checkpoints counts once.
        var waiting = new HashSet<string>();
        foreach (var cp in data.CheckPoints) waiting.UnionWith(cp.Enemies);
        var holder = SceneObjects.Child("Characters", layout, Vector3.Zero);
        var byId = new Dictionary<string, GameObject>();
        for (int i = 0; i < data.Characters.Length; i++)
        {
            var c = data.Characters[i];
            // If two characters share an id, both figures are built but the later one takes the
            // dictionary entry, so lookups reach only that one.
            byId[c.Id] = CharacterBuilder.Build(c, i, holder, hidden: waiting.Contains(c.Id)).GameObject;
        }
        return byId;
    }

    /// <summary>
    /// Makes one trigger object per checkpoint, in data order, so route[i] belongs to
    /// data.CheckPoints[i]. The characters must already exist, as the handlers are given their
    /// objects.
    /// </summary>
    private static Transform[] BuildRoute(LayoutData data, Transform layout, Dictionary<string, GameObject> characters)
    {
        var holder = SceneObjects.Child("Route", layout, Vector3.Zero);
        var route = new Transform[data.CheckPoints.Length];
        for (int i = 0; i < route.Length; i++)
        {
            var cp = data.CheckPoints[i];
            var type = cp.Type;
            var at = SceneObjects.Child($"CP {i} {type}", holder, cp.Position);
            at.GameObject.Tag = CheckPointTag;
            // With its centre at 1 and a height of 2, the box reaches from the checkpoint's ground
            // level to 2 above it; it is 2.5 wide but only 0.6 deep.
            at.GameObject.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Center = new Vector3(0f, 1f, 0f);
                b.Size = new Vector3(2.5f, 2f, 0.6f);
            });
            var enemies = Lookup(cp.Enemies, characters);
            var handler = at.GameObject.AddComponent<CheckPointsHandler>(h =>
            {
                h.state = type;
                h.IsLastCp = cp.IsLast;
                h.Enemies = enemies;
                h.Civilians = Lookup(cp.Civilians, characters);
                h.NumberOfStates = cp.NumberOfStates;
                // Only the first four states are carried over, while NumberOfStates comes from the
                // data separately and is not checked against them.
                h.State1 = StateAt(cp, 0);
                h.State2 = StateAt(cp, 1);
                h.State3 = StateAt(cp, 2);
                h.State4 = StateAt(cp, 3);
            });
            if (type == CheckPointsHandler.ChechkPointType.Bomb) handler.Bomb = BombBuilder.Build(at);
            // Reuses the enemies found above, since the hostage is placed beside the first of
            // them.
            if (type == CheckPointsHandler.ChechkPointType.Hostage) AddHostage(handler, at, enemies);
            route[i] = at;
        }
        return route;
    }

    /// <summary>
    /// Keeps the order of the ids, so the first id gives element 0; no ids give an empty array, and
    /// an unknown id throws.
    /// </summary>
    private static GameObject[] Lookup(ImmutableArray<string> ids, Dictionary<string, GameObject> characters)
    {
        var found = new GameObject[ids.Length];
        for (int i = 0; i < ids.Length; i++) found[i] = characters[ids[i]];
        return found;
    }

    /// <summary>
    /// Fills slots past the end with 0: with two states, slots 0 and 1 get their values and slots 2
    /// and 3 get 0.
    /// </summary>
    private static int StateAt(CheckPointData cp, int slot) => slot < cp.States.Length ? cp.States[slot] : 0;

    // An empty, hidden spot the bomb set piece fills.
    // The hostage kneels beside the first captor with hands up, crying for help once shown.
    private static void AddHostage(CheckPointsHandler handler, Transform checkPoint, GameObject[] captors)
    {
        // Parented to the checkpoint's parent, the route holder, so the figure is a sibling of the
        // checkpoint and does not depend on that object being active.
        var figure = FigureRig.Build(checkPoint.GameObject.World, "Hostage", FigureLook.Civilian(3), checkPoint.Parent);
        // Without captors the checkpoint itself serves as the reference for place and facing.
        var captor = captors.Length > 0 ? captors[0].Transform : checkPoint;
        figure.Root.Transform.Position = captor.Position + captor.Right * 1.1f;
        figure.Root.Transform.Rotation = captor.Rotation;
        figure.RightArm.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        figure.LeftArm.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        // Lowers the rig inside the figure instead of the root, so the root keeps the captor's
        // ground height.
        figure.Root.Transform.Find("Rig")!.LocalPosition = new Vector3(0f, -0.45f, 0f);
        // Read once at build time: with no sound manager yet, or no hurt sounds in it, the source
        // is still added but has a null clip.
        var cry = SoundManager.instance.Exists() && SoundManager.instance.enemyHurtSound.Length > 0 ? SoundManager.instance.enemyHurtSound[0] : null;
        handler.hostageAudioSource = figure.Root.AddComponent<AudioSource>(s =>
        {
            s.Clip = cry;
            s.Loop = true;
            s.Volume = 0.35f;
        });
        handler.Hostage = figure.Root;
        figure.Root.SetActive(false);
    }
}
