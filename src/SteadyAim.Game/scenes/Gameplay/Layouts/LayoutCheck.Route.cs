/*
 * Walks a layout's checkpoints once, in route order, adding a readable line to the caller's
 * problem list for what is wrong and then going on. CheckRoute judges place, order and type, hands
 * the names a checkpoint lists to CheckNames, and sends route choices on to CheckRouteChoice. The
 * id-to-kind map has to be filled from the characters first, since names are resolved against it.
 */
using System.Numerics;
using CheckPointType = CheckPointsHandler.ChechkPointType;
using Kind = EnemyAI.EnemtAIType;

namespace SteadyAim.Scenes;

public static partial class LayoutCheck
{
    private static void CheckRoute(LayoutData layout, Dictionary<string, Kind> kinds, List<string> problems)
    {
        if (!Present(layout.CheckPoints, "checkPoints", problems)) return;
        var route = layout.CheckPoints;
        if (route.Length == 0) problems.Add("the route has no checkpoints");
        int routeChoices = 0;
        // The first checkpoint is measured from the start point, so it too must lie at least 1
        // unit away.
        var previous = layout.Start;
        for (int i = 0; i < route.Length; i++)
        {
            var cp = route[i];
            bool last = i == route.Length - 1;
            if (!IsFinite(cp.Position)) problems.Add($"checkpoint {i} is not at a finite point");
            else if (Vector3.Distance(previous, cp.Position) < 1f) problems.Add($"checkpoint {i} sits on the point before it");
            previous = cp.Position;
            if (cp.IsLast != last) problems.Add(last ? $"the last checkpoint {i} is not flagged last" : $"checkpoint {i} is flagged last but is not");
            // The checks below choose their rules by type, so an undefined type ends this
            // checkpoint's checks here.
            if (!Enum.IsDefined(cp.Type)) { problems.Add($"checkpoint {i} has unknown type {cp.Type}"); continue; }
            if (last && cp.Type is CheckPointType.Jump or CheckPointType.Slide) problems.Add($"the route ends on a {cp.Type} checkpoint");
            CheckNames(cp, i, kinds, problems);
            if (cp.Type == CheckPointType.StateCp)
            {
                routeChoices++;
                CheckRouteChoice(cp, i, route.Length, problems);
            }
        }
        if (routeChoices > 1) problems.Add("a layout holds at most one route choice");
    }

    private static void CheckNames(CheckPointData cp, int i, Dictionary<string, Kind> kinds, List<string> problems)
    {
        if (Present(cp.Enemies, $"enemies of checkpoint {i}", problems))
        {
            // Civilian and hostage checkpoints count as fighting too, so they also need at least
            // one enemy.
            if (IsFighting(cp.Type) && cp.Enemies.Length == 0) problems.Add($"fighting checkpoint {i} has no enemies");
            foreach (var id in cp.Enemies)
                if (!kinds.TryGetValue(id, out var k)) problems.Add($"checkpoint {i} lists missing enemy {id}");
                else if (!IsArmed(k)) problems.Add($"checkpoint {i} lists {id}, a {k}, as an enemy");
        }
        if (Present(cp.Civilians, $"civilians of checkpoint {i}", problems))
        {
            if (cp.Type == CheckPointType.Civilian && cp.Civilians.Length == 0) problems.Add($"civilian checkpoint {i} lists no civilians");
            foreach (var id in cp.Civilians)
                if (!kinds.TryGetValue(id, out var k)) problems.Add($"checkpoint {i} lists missing civilian {id}");
                else if (k != Kind.Civilian) problems.Add($"checkpoint {i} lists {id}, a {k}, as a civilian");
        }
    }

    private static void CheckRouteChoice(CheckPointData cp, int i, int routeLength, List<string> problems)
    {
        // The furthest route leads to index i + NumberOfStates - 1: in a route of 5, a choice at 2
        // may offer 3 routes (index 4) but not 4 (index 5).
        if (cp.NumberOfStates is < 2 or > 4) problems.Add($"route choice {i} offers {cp.NumberOfStates} routes; 2 to 4 allowed");
        else if (i + cp.NumberOfStates - 1 >= routeLength) problems.Add($"route choice {i} skips past the end of the route");
        if (!Present(cp.States, $"states of route choice {i}", problems)) return;
        // Four icons are required even when fewer routes are offered.
        if (cp.States.Length != 4) problems.Add($"route choice {i} needs four route icons");
        foreach (var s in cp.States)
            if (s is < 0 or >= RouteIconCount) problems.Add($"route choice {i} uses route icon {s}; 0 to {RouteIconCount - 1} allowed");
    }
}
