/*
 * Checks each prop's kind, place and size, and gathers the non-empty ids that CheckSetPieces later
 * resolves removals against.
 */
namespace SteadyAim.Scenes;

public static partial class LayoutCheck
{
    // The ids of the props that have one, for the set pieces that remove them.
    private static HashSet<string> CheckSurroundings(LayoutData layout, List<string> problems)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // With no usable prop list the set stays empty, so a set piece that removes props has each
        // target reported as missing too.
        if (!Present(layout.Props, "props", problems)) return ids;
        for (int i = 0; i < layout.Props.Length; i++)
        {
            var prop = layout.Props[i];
            if (!Enum.IsDefined(prop.Kind)) problems.Add($"prop {i} has unknown kind {prop.Kind}");
            if (!IsFinite(prop.Position)) problems.Add($"prop {i} is not at a finite point");
            // Negating the comparisons also catches NaN, which is never greater than 0; IsFinite
            // then catches infinity.
            if (!(prop.Size.X > 0f && prop.Size.Y > 0f && prop.Size.Z > 0f) || !IsFinite(prop.Size)) problems.Add($"prop {i} ({prop.Kind}) has a size of {prop.Size}");
            if (!string.IsNullOrEmpty(prop.Id) && !ids.Add(prop.Id)) problems.Add($"prop id {prop.Id} is used twice");
        }
        return ids;
    }
}
