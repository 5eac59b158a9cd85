using System.Collections.Immutable;
using System.Numerics;
using SteadyAim.Scenes;
using CheckPointType = CheckPointsHandler.ChechkPointType;
using Kind = EnemyAI.EnemtAIType;

namespace SteadyAim.Tests.Support;

/// <summary>
/// Small level layouts built in the test, so a test says the route it plays instead of leaning on a shipped file:
/// a straight road up the Z axis from the origin, a checkpoint every <see cref="Spacing"/> metres, and every
/// character a checkpoint names standing ahead of it unless given in full.
/// </summary>
public static class TestLayouts
{
    public const float Spacing = 12f;
    /// <summary>How far ahead of its checkpoint a wave stands.</summary>
    public const float WaveDistance = 28f;

    /// <summary>One enemy, a plain stop, then the last wave of two.</summary>
    public static LayoutData FightWalkFight => Street(Fight("e1"), Walk(), Fight("e2", "e3"));

    public static CheckPointData Fight(params string[] enemies) => Stop(CheckPointType.Aim, enemies);
    public static CheckPointData Walk() => Stop(CheckPointType.None);
    public static CheckPointData Jump() => Stop(CheckPointType.Jump);
    public static CheckPointData Slide() => Stop(CheckPointType.Slide);
    public static CheckPointData Bomb() => Stop(CheckPointType.Bomb);
    public static CheckPointData Hostage(params string[] captors) => Stop(CheckPointType.Hostage, captors);

    /// <summary>A fight with civilians among the enemies; the ids starting with "c" are the civilians.</summary>
    public static CheckPointData Civilians(params string[] ids) => Stop(CheckPointType.Civilian) with
    {
        Enemies = [.. ids.Where(id => !IsCivilianId(id))],
        Civilians = [.. ids.Where(IsCivilianId)],
    };

    /// <summary>A route choice offering <paramref name="routes"/> ways on, with four route icons.</summary>
    public static CheckPointData Choice(int routes) => Stop(CheckPointType.StateCp) with { NumberOfStates = routes, States = [1, 2, 3, 4] };

    public static CharacterData Character(string id, Kind kind, Vector3 at, float facing = 180f) =>
        new() { Id = id, Kind = kind, Position = at, Facing = facing };

    /// <summary>A patrol walking across the road between two points.</summary>
    public static CharacterData Patrol(string id, Vector3 from, Vector3 to) =>
        Character(id, Kind.Patrol, from) with { Patrol = [from, to] };

    /// <summary>
    /// A layout whose route is <paramref name="route"/> in order, the last stop flagged last. Characters the route
    /// names and <paramref name="cast"/> does not give are made, and listed before the cast: enemies ahead of their
    /// checkpoint, civilians a little nearer. The player faces the first enemy. The layout passes the game's own layout check.
    /// </summary>
    public static LayoutData Street(CheckPointData[] route, params CharacterData[] cast)
    {
        var stops = new CheckPointData[route.Length];
        var characters = new List<CharacterData>();
        var given = new HashSet<string>(cast.Select(c => c.Id));
        for (int i = 0; i < route.Length; i++)
        {
            var at = new Vector3(0f, 0f, Spacing * (i + 1));
            stops[i] = route[i] with { Position = at, IsLast = i == route.Length - 1 };
            Place(route[i].Enemies, Kind.Simple, at + new Vector3(0f, 0f, WaveDistance), 2f, given, characters);
            // Nearer and wider than the wave, out of the line of fire at it.
            Place(route[i].Civilians, Kind.Civilian, at + new Vector3(0f, 0f, WaveDistance - 6f), 7f, given, characters);
        }
        characters.AddRange(cast);
        if (characters.Count == 0) characters.Add(Character("b1", Kind.NPC, new Vector3(-7f, 0f, Spacing), facing: 90f));
        string firstEnemy = characters[0].Id;
        foreach (var stop in stops)
            if (stop.Enemies.Length > 0) { firstEnemy = stop.Enemies[0]; break; }

        var layout = new LayoutData
        {
            Name = "Test street",
            FirstEnemy = firstEnemy,
            CheckPoints = [.. stops],
            Characters = [.. characters],
            Props = [new PropData { Kind = PropKind.Road, Position = new Vector3(0f, 0f, 40f), Size = new Vector3(8f, 0.02f, 160f) }],
        };
        Assert.Empty(LayoutCheck.Problems(layout));
        return layout;
    }

    public static LayoutData Street(params CheckPointData[] route) => Street(route, []);

    private static CheckPointData Stop(CheckPointType type, params string[] enemies) => new() { Type = type, Enemies = [.. enemies] };

    private static bool IsCivilianId(string id) => id.StartsWith('c');

    // Side by side across the road, alternating right and left of the middle, the nearest pair <paramref name="nearest"/> off it.
    private static void Place(ImmutableArray<string> ids, Kind kind, Vector3 middle, float nearest, HashSet<string> given, List<CharacterData> characters)
    {
        for (int k = 0; k < ids.Length; k++)
        {
            if (!given.Add(ids[k])) continue;
            float side = (k % 2 == 0 ? 1f : -1f) * (nearest + 2f * (k / 2));
            characters.Add(Character(ids[k], kind, middle + new Vector3(side, 0f, 0f)));
        }
    }
}
