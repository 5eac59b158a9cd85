namespace SteadyAim.Engine;

/// <summary>Draws a mesh at its object's transform with a material; hidden while disabled or inactive.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
}
