namespace SteadyAim.Scenes;

public static partial class LayoutCheck
{
    private static void CheckSurroundings(LayoutData layout, List<string> problems)
    {
        if (Present(layout.Props, "props", problems))
            for (int i = 0; i < layout.Props.Length; i++)
            {
                var prop = layout.Props[i];
                if (!Enum.IsDefined(prop.Kind)) problems.Add($"prop {i} has unknown kind {prop.Kind}");
                if (!IsFinite(prop.Position)) problems.Add($"prop {i} is not at a finite point");
                if (!(prop.Size.X > 0f && prop.Size.Y > 0f && prop.Size.Z > 0f) || !IsFinite(prop.Size)) problems.Add($"prop {i} ({prop.Kind}) has a size of {prop.Size}");
            }
        if (!Present(layout.Markers, "markers", problems)) return;
        var named = new HashSet<SetPieceSpot>();
        foreach (var marker in layout.Markers)
        {
            if (!Enum.IsDefined(marker.Name)) problems.Add($"unknown set-piece spot {marker.Name}");
            else if (!named.Add(marker.Name)) problems.Add($"set-piece spot {marker.Name} is marked twice");
            if (!IsFinite(marker.Position)) problems.Add($"set-piece spot {marker.Name} is not at a finite point");
        }
    }
}
