/*
 * Checks a layout's characters one by one and adds a message to the shared problem list for each
 * broken rule instead of throwing, so one run can report many. It returns the kinds by id, and
 * holds patrol points, speed and wait to their rules for the Patrol kind alone.
 */
using Kind = EnemyAI.EnemtAIType;

namespace SteadyAim.Scenes;

public static partial class LayoutCheck
{
    // The kind of every well-formed character, by id, for the route's look-ups.
    private static Dictionary<string, Kind> CheckCharacters(LayoutData layout, List<string> problems)
    {
        var kinds = new Dictionary<string, Kind>(StringComparer.Ordinal);
        if (!Present(layout.Characters, "characters", problems)) return kinds;
        foreach (var c in layout.Characters)
        {
            // Without an id the character can't be looked up or named in a message, so its other
            // checks are skipped.
            if (string.IsNullOrWhiteSpace(c.Id)) { problems.Add("a character has no id"); continue; }
            if (!Enum.IsDefined(c.Kind)) { problems.Add($"character {c.Id} has unknown kind {c.Kind}"); continue; }
            // On a repeated id the first kind stays in the result, and the later character is
            // still checked.
            if (!kinds.TryAdd(c.Id, c.Kind)) problems.Add($"character id {c.Id} is used twice");
            if (!IsFinite(c.Position) || !float.IsFinite(c.Facing)) problems.Add($"character {c.Id} has no finite place or facing");
            if (!Present(c.Patrol, $"patrol of {c.Id}", problems)) continue;
            if (c.Kind == Kind.Patrol)
            {
                if (c.Patrol.Length < 2) problems.Add($"patrol {c.Id} needs two patrol points");
                // The negated comparison also catches NaN, for which every ordering test is false.
                if (!(c.WalkSpeed > 0f) || !float.IsFinite(c.WalkSpeed)) problems.Add($"patrol {c.Id} needs a walk speed above zero");
                if (!(c.WaitOnWalkPoint >= 0f) || !float.IsFinite(c.WaitOnWalkPoint)) problems.Add($"patrol {c.Id} has a negative wait");
                foreach (var point in c.Patrol)
                    if (!IsFinite(point)) problems.Add($"patrol {c.Id} has a point that is not finite");
            }
        }
        return kinds;
    }
}
