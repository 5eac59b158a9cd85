/*
 * Checks set pieces after the route and props, because they refer to checkpoints, characters,
 * props and one another by index or id. The first pass over the pieces checks each one's own
 * values, its wave and its characters, and gathers the ids. The second pass resolves targets
 * against the gathered set-piece ids and the prop ids passed in. Problems are added to the
 * caller's list and the walk goes on, so one run can report several.
 */
using System.Collections.Immutable;
using CheckPointType = CheckPointsHandler.ChechkPointType;
using Kind = EnemyAI.EnemtAIType;

namespace SteadyAim.Scenes;

public static partial class LayoutCheck
{
    private static void CheckSetPieces(LayoutData layout, Dictionary<string, Kind> kinds, HashSet<string> propIds, List<string> problems)
    {
        if (!Present(layout.SetPieces, "setPieces", problems)) return;
        // Keeps the kind beside the id, because an outline switch may only dim certain kinds.
        // Ordinal comparison makes ids case-sensitive.
        var ids = new Dictionary<string, SetPieceKind>(StringComparer.Ordinal);
        int banners = 0;
        foreach (var piece in layout.SetPieces)
        {
            // A piece of unknown kind is skipped before its id is stored, so an outline switch
            // naming it is told that the set piece is missing.
            if (!Enum.IsDefined(piece.Kind)) { problems.Add($"unknown set piece {piece.Kind}"); continue; }
            string name = Label(piece);
            // On a duplicate, TryAdd leaves the first piece's kind in the map, and targets are
            // judged by that one.
            if (!string.IsNullOrEmpty(piece.Id) && !ids.TryAdd(piece.Id, piece.Kind)) problems.Add($"set-piece id {piece.Id} is used twice");
            if (!IsFinite(piece.Position) || !float.IsFinite(piece.Facing)) problems.Add($"{name} has no finite place or facing");
            if (piece.Kind == SetPieceKind.BossBanner) banners++;
            CheckWave(layout, piece, name, problems);
            if (Present(piece.Characters, $"characters of {name}", problems)) CheckListed(layout, piece, name, kinds, problems);
            if (piece.Kind == SetPieceKind.Truck && !float.IsFinite(piece.Speed)) problems.Add($"{name} has no finite speed");
        }
        if (banners > 1) problems.Add("a layout holds at most one boss banner");
        // Needs its own loop: an outline switch may name a piece that stands later in the list, so
        // the ids must be complete first. Unknown kinds were reported above and are passed over
        // here.
        foreach (var piece in layout.SetPieces)
            if (Enum.IsDefined(piece.Kind) && Present(piece.Targets, $"targets of {Label(piece)}", problems))
                CheckTargets(piece, propIds, ids, problems);
    }

    // A helicopter comes with its wave; the others may too.
    private static void CheckWave(LayoutData layout, SetPieceData piece, string name, List<string> problems)
    {
        // A helicopter left at FromTheStart (-1) does not return here; it fails the range test
        // below and is reported as having no such checkpoint.
        if (piece.CheckPoint == SetPieceData.FromTheStart && piece.Kind != SetPieceKind.Helicopter) return;
        if (piece.CheckPoint < 0 || piece.CheckPoint >= layout.CheckPoints.Length || layout.CheckPoints[piece.CheckPoint] is not { } cp)
            problems.Add($"{name} comes with checkpoint {piece.CheckPoint}, which the route does not have");
        else if (!IsFighting(cp.Type))
            problems.Add($"{name} comes with checkpoint {piece.CheckPoint}, a {cp.Type} checkpoint that starts no wave");
    }

    private static void CheckListed(LayoutData layout, SetPieceData piece, string name, Dictionary<string, Kind> kinds, List<string> problems)
    {
        if (piece.Kind is not (SetPieceKind.Barrel or SetPieceKind.Helicopter))
        {
            if (piece.Characters.Length > 0) problems.Add($"{name} lists characters; only barrels and helicopters do");
            return;
        }
        foreach (var id in piece.Characters)
        {
            if (id == null || !kinds.TryGetValue(id, out var kind)) { problems.Add($"{name} lists missing character {id}"); continue; }
            if (piece.Kind == SetPieceKind.Barrel && kind == Kind.NPC) problems.Add($"{name} lists {id}, a bystander; a barrel kills enemies and civilians");
            // Barrels are done at this point; the rules below concern riders only.
            if (piece.Kind != SetPieceKind.Helicopter) continue;
            // Patrol enemies are armed but still refused as riders. The wave test is reached only
            // by a rider of an allowed kind.
            if (kind is not (Kind.Simple or Kind.Boss)) problems.Add($"{name} carries {id}, a {kind}; riders are enemies who stand");
            else if (!InWave(layout, piece.CheckPoint, id)) problems.Add($"{name} carries {id}, who is not in the wave of checkpoint {piece.CheckPoint}");
        }
    }

    private static string Label(SetPieceData piece) => string.IsNullOrEmpty(piece.Id) ? piece.Kind.ToString() : $"{piece.Kind} {piece.Id}";

    /// <summary>
    /// The unsigned comparison covers both ends of the range: -1 becomes 4294967295 and fails. The
    /// pattern also rules out a default enemy array, on which Contains would throw.
    /// </summary>
    private static bool InWave(LayoutData layout, int checkPoint, string id) =>
        (uint)checkPoint < (uint)layout.CheckPoints.Length && layout.CheckPoints[checkPoint] is { Enemies.IsDefault: false } cp && cp.Enemies.Contains(id);

    private static void CheckTargets(SetPieceData piece, HashSet<string> propIds, Dictionary<string, SetPieceKind> ids, List<string> problems)
    {
        string name = Label(piece);
        // Decides which ids the targets are looked up in: props for helicopters and environment
        // switches, set pieces for outline switches.
        bool takesProps = piece.Kind is SetPieceKind.Helicopter or SetPieceKind.EnvironmentSwitch;
        if (!takesProps && piece.Kind != SetPieceKind.OutlineSwitch)
        {
            if (piece.Targets.Length > 0) problems.Add($"{name} lists targets; only helicopters and the environment and outline switches do");
            return;
        }
        foreach (var id in piece.Targets)
        {
            if (takesProps)
            {
                if (id == null || !propIds.Contains(id)) problems.Add($"{name} removes missing prop {id}");
            }
            else if (id == null || !ids.TryGetValue(id, out var kind)) problems.Add($"{name} dims missing set piece {id}");
            else if (kind is not (SetPieceKind.Barrel or SetPieceKind.Helicopter)) problems.Add($"{name} dims {id}, a {kind} with no outline");
        }
    }
}
