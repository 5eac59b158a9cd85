namespace SteadyAim.Scenes;

/// <summary>Checks a layout's cross-references before it is built; a layout with problems is not played.</summary>
public static class LayoutCheck
{
    public const int RouteIconCount = 6;

    /// <summary>Every problem found, as readable lines; empty when the layout is sound.</summary>
    public static List<string> Problems(LayoutData layout)
    {
        var problems = new List<string>();
        var kinds = new Dictionary<string, EnemyAI.EnemtAIType>();
        foreach (var c in layout.Characters)
        {
            if (string.IsNullOrWhiteSpace(c.Id)) { problems.Add("a character has no id"); continue; }
            if (!Enum.TryParse<EnemyAI.EnemtAIType>(c.Kind, out var kind)) { problems.Add($"character {c.Id} has unknown kind \"{c.Kind}\""); continue; }
            if (!kinds.TryAdd(c.Id, kind)) problems.Add($"character id {c.Id} is used twice");
            if (kind == EnemyAI.EnemtAIType.Patrol && c.Patrol.Length < 2) problems.Add($"patrol {c.Id} needs two patrol points");
        }
        if (!kinds.ContainsKey(layout.FirstEnemy)) problems.Add($"first enemy \"{layout.FirstEnemy}\" is not a character");

        var route = layout.CheckPoints;
        if (route.Length == 0) problems.Add("the route has no checkpoints");
        int routeChoices = 0;
        var previous = layout.Start.ToVector();
        for (int i = 0; i < route.Length; i++)
        {
            var cp = route[i];
            bool last = i == route.Length - 1;
            var at = cp.Position.ToVector();
            if (System.Numerics.Vector3.Distance(previous, at) < 1f) problems.Add($"checkpoint {i} sits on the point before it");
            previous = at;
            if (cp.IsLast != last) problems.Add(last ? $"the last checkpoint {i} is not flagged last" : $"checkpoint {i} is flagged last but is not");
            // A number parses into any enum, so a "9" needs the defined test too.
            if (!Enum.TryParse<CheckPointsHandler.ChechkPointType>(cp.Type, out var type) || !Enum.IsDefined(type)) { problems.Add($"checkpoint {i} has unknown type \"{cp.Type}\""); continue; }
            if (last && type is CheckPointsHandler.ChechkPointType.Jump or CheckPointsHandler.ChechkPointType.Slide)
                problems.Add($"the route ends on a {type} checkpoint");
            bool fighting = type is CheckPointsHandler.ChechkPointType.Aim or CheckPointsHandler.ChechkPointType.Civilian or CheckPointsHandler.ChechkPointType.Hostage;
            if (fighting && cp.Enemies.Length == 0) problems.Add($"fighting checkpoint {i} has no enemies");
            foreach (var id in cp.Enemies)
                if (!kinds.TryGetValue(id, out var k)) problems.Add($"checkpoint {i} lists missing enemy {id}");
                else if (k is EnemyAI.EnemtAIType.Civilian or EnemyAI.EnemtAIType.NPC) problems.Add($"checkpoint {i} lists {id}, a {k}, as an enemy");
            foreach (var id in cp.Civilians)
                if (!kinds.TryGetValue(id, out var k)) problems.Add($"checkpoint {i} lists missing civilian {id}");
                else if (k != EnemyAI.EnemtAIType.Civilian) problems.Add($"checkpoint {i} lists {id}, a {k}, as a civilian");
            if (type == CheckPointsHandler.ChechkPointType.Civilian && cp.Civilians.Length == 0) problems.Add($"civilian checkpoint {i} lists no civilians");
            if (type == CheckPointsHandler.ChechkPointType.StateCp)
            {
                routeChoices++;
                if (cp.NumberOfStates is < 2 or > 4) problems.Add($"route choice {i} offers {cp.NumberOfStates} routes; 2 to 4 allowed");
                else if (i + cp.NumberOfStates - 1 >= route.Length) problems.Add($"route choice {i} skips past the end of the route");
                if (cp.States.Length != 4) problems.Add($"route choice {i} needs four route icons");
                foreach (var s in cp.States)
                    if (s is < 0 or >= RouteIconCount) problems.Add($"route choice {i} uses route icon {s}; 0 to {RouteIconCount - 1} allowed");
            }
        }
        if (routeChoices > 1) problems.Add("a layout holds at most one route choice");
        return problems;
    }
}
