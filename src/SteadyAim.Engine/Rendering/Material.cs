namespace SteadyAim.Engine;

/// <summary>How a mesh is shaded: a tint over its vertex colours, lit by the sun or not.</summary>
public sealed class Material
{
    public Material(string name, Color color, bool unlit = false)
    {
        Name = name;
        Color = color;
        Unlit = unlit;
    }

    public string Name { get; }
    public Color Color { get; set; }

    /// <summary>Unlit materials ignore the sun (muzzle flashes, sky props).</summary>
    public bool Unlit { get; set; }

    /// <summary>Added light, for glowing parts.</summary>
    public float Emission { get; set; }

    public Material Copy(string? name = null) => new(name ?? Name, Color, Unlit) { Emission = Emission };

    public override string ToString() => Name;
}
