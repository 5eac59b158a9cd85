using System.Collections.Immutable;
using System.Numerics;
using CheckPointType = CheckPointsHandler.ChechkPointType;
using Kind = EnemyAI.EnemtAIType;

namespace SteadyAim.Scenes;

/// <summary>
/// The one check of a layout before it is built: every field the builders read and every name they look up.
/// A layout with problems is not played.
/// </summary>
public static partial class LayoutCheck
{
    public const int RouteIconCount = 6;

    /// <summary>Every problem found, as readable lines; empty when the layout is sound.</summary>
    public static List<string> Problems(LayoutData layout)
    {
        var problems = new List<string>();
        if (layout.Name == null) problems.Add("the layout has no name");
        if (!Enum.IsDefined(layout.Theme)) problems.Add($"unknown theme {layout.Theme}");
        if (!IsFinite(layout.Start)) problems.Add("the start is not a finite point");
        var kinds = CheckCharacters(layout, problems);
        if (layout.FirstEnemy == null || !kinds.ContainsKey(layout.FirstEnemy)) problems.Add($"first enemy \"{layout.FirstEnemy}\" is not a character");
        CheckRoute(layout, kinds, problems);
        var propIds = CheckSurroundings(layout, problems);
        CheckSetPieces(layout, kinds, propIds, problems);
        return problems;
    }

    // A null array reads as default; a null entry reads as null. Both are reported, not walked.
    private static bool Present<T>(ImmutableArray<T> items, string what, List<string> problems)
    {
        if (items.IsDefault)
        {
            problems.Add($"{what} is missing");
            return false;
        }
        for (int i = 0; i < items.Length; i++)
            if (items[i] == null)
            {
                problems.Add($"{what} entry {i} is empty");
                return false;
            }
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFighting(CheckPointType type) => type is CheckPointType.Aim or CheckPointType.Civilian or CheckPointType.Hostage;

    private static bool IsArmed(Kind kind) => kind is Kind.Simple or Kind.Patrol or Kind.Boss;
}
