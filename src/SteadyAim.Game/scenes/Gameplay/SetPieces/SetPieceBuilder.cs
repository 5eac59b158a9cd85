/*
 * Turns a layout's set piece records into objects under one holder, in two passes over the same
 * list. The first builds everything except the switches and records each piece's outlines by its
 * id; the second builds the switches, which look up those outlines or the layout's props. Each
 * result goes through ComeWithWave, which hides it and adds a cue unless its record starts with
 * the level. LinkArrows is a separate, later step, because the arrow pool does not exist while
 * Build runs.
 */
using System.Collections.Immutable;
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Builds a layout's set pieces from its checked records. One that comes with a wave waits hidden until its
/// checkpoint's wave starts; the switches act when they are shown.
/// </summary>
public static class SetPieceBuilder
{
    /// <summary>Builds every set piece of a layout under one holder.</summary>
    public static void Build(LayoutData data, Transform layout, Transform[] route, IReadOnlyDictionary<string, GameObject> characters,
        IReadOnlyDictionary<string, GameObject> props, SetPieceLinks links)
    {
        var holder = SceneObjects.Child("SetPieces", layout, Vector3.Zero);
        var outlines = new Dictionary<string, Outline[]>(StringComparer.Ordinal);
        // Barrels and helicopters first, so the outline switches find their outlines.
        foreach (var piece in data.SetPieces)
        {
            if (piece.Kind is SetPieceKind.EnvironmentSwitch or SetPieceKind.OutlineSwitch) continue;
            var built = BuildOne(piece, data, holder, characters, props, links, out var pieceOutlines);
            // Pieces without an id cannot be named by a switch. A truck or banner with an id
            // records an empty array, so naming it adds nothing, and a repeated id keeps the later
            // piece's outlines.
            if (!string.IsNullOrEmpty(piece.Id)) outlines[piece.Id] = pieceOutlines;
            ComeWithWave(piece, built, holder, route);
        }
        foreach (var piece in data.SetPieces)
        {
            if (piece.Kind == SetPieceKind.EnvironmentSwitch)
                ComeWithWave(piece, EnvironmentSwitch(holder, piece.Targets, props), holder, route);
            else if (piece.Kind == SetPieceKind.OutlineSwitch)
                ComeWithWave(piece, OutlineSwitch(holder, piece.Targets, outlines), holder, route);
        }
    }

    /// <summary>Points every outline switch of the layouts at the edge arrows, which are made after the layouts.</summary>
    public static void LinkArrows(GameObject[] layouts, GameObject arrowPool)
    {
        // A switch that waits for its wave is inactive, so a search of active objects alone would
        // miss it.
        foreach (var layout in layouts)
            foreach (var outlineSwitch in layout.GetComponentsInChildren<OutlineDisable>(includeInactive: true))
                outlineSwitch.arrowPool = arrowPool;
    }

    private static GameObject BuildOne(SetPieceData piece, LayoutData data, Transform holder, IReadOnlyDictionary<string, GameObject> characters,
        IReadOnlyDictionary<string, GameObject> props, SetPieceLinks links, out Outline[] outlines)
    {
        // Stays empty for trucks and banners, which have nothing to dim.
        outlines = [];
        switch (piece.Kind)
        {
            case SetPieceKind.Helicopter:
                // The helicopter's camera is placed relative to where the player stands, so its
                // checkpoint must be a valid index into CheckPoints.
                var playerAt = data.CheckPoints[piece.CheckPoint].Position;
                var heli = HelicopterBuilder.Build(holder, piece.Position, piece.Facing, playerAt, Pick(piece.Characters, characters), links.Brain, links.ControlArea);
                outlines = heli.rotorOutline;
                if (piece.Targets.Length > 0) EnvironmentSwitch(heli.newBody!.Transform, piece.Targets, props);
                return heli.GameObject;
            case SetPieceKind.Barrel:
                var barrel = BarrelBuilder.Build(holder, piece.Position, piece.Facing, Pick(piece.Characters, characters));
                outlines = [barrel.highlighter!];
                return barrel.GameObject;
            case SetPieceKind.Truck:
                return TruckBuilder.Build(holder, piece.Position, piece.Speed).GameObject;
            // Build has already skipped both switch kinds, so a new kind without its own case
            // would come out as a boss banner.
            default:
                return BossBannerBuilder.Build(holder).GameObject;
        }
    }

    // A helicopter's crash site is cleared once the wreck shows, since the switch sits on the wreck.
    private static GameObject EnvironmentSwitch(Transform parent, ImmutableArray<string> targets, IReadOnlyDictionary<string, GameObject> props)
    {
        var removed = new GameObject[targets.Length];
        // An id that is not among the props throws here, while the layout is built, instead of
        // leaving a null in the array.
        for (int i = 0; i < removed.Length; i++) removed[i] = props[targets[i]];
        var go = SceneObjects.Child("EnvironmentSwitch", parent, Vector3.Zero).GameObject;
        go.AddComponent<DestryEnvironment>(d => d.environmentToDestroy = removed);
        return go;
    }

    private static GameObject OutlineSwitch(Transform parent, ImmutableArray<string> targets, Dictionary<string, Outline[]> outlines)
    {
        var dimmed = new List<Outline?>();
        // Flattens the outlines of all targets into one list: a helicopter (two rotors) and a
        // barrel (one) give three entries. The lookup throws for an id the first pass did not
        // record.
        foreach (var id in targets) dimmed.AddRange(outlines[id]);
        var go = SceneObjects.Child("OutlineSwitch", parent, Vector3.Zero).GameObject;
        go.AddComponent<OutlineDisable>(o => o.highlighter = dimmed.ToArray());
        return go;
    }

    /// <summary>
    /// Hides a finished piece and leaves a cue that knows its checkpoint and target. The cue is a
    /// separate object under the holder because the piece itself is inactive while it waits.
    /// </summary>
    private static void ComeWithWave(SetPieceData piece, GameObject built, Transform holder, Transform[] route)
    {
        if (piece.CheckPoint == SetPieceData.FromTheStart) return;
        built.SetActive(false);
        // The checkpoint number indexes the route as well as the layout's CheckPoints, so the two
        // must keep the same order.
        var checkPoint = route[piece.CheckPoint].GameObject.GetComponent<CheckPointsHandler>();
        SceneObjects.Child("Cue " + built.Name, holder, Vector3.Zero).GameObject.AddComponent<ComesWithWave>(c =>
        {
            c.CheckPoint = checkPoint;
            c.Target = built;
        });
    }

    /// <summary>
    /// Resolves ids in the order given, which matters for a helicopter: rider i stands 0.8 further
    /// back than the one before it. No ids give an empty array, and an unknown id throws.
    /// </summary>
    private static GameObject[] Pick(ImmutableArray<string> ids, IReadOnlyDictionary<string, GameObject> characters)
    {
        var found = new GameObject[ids.Length];
        for (int i = 0; i < ids.Length; i++) found[i] = characters[ids[i]];
        return found;
    }
}
