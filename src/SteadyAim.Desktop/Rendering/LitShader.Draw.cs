using System.Numerics;
using Raylib_cs;
using EngineMaterial = SteadyAim.Engine.Material;

namespace SteadyAim.Desktop;

internal sealed partial class LitShader
{
    /// <summary>
    /// Draws a mesh with a material at Raylib (column-major) placements: one placement plainly, more in one instanced
    /// call per part. Returns the draw calls made.
    /// </summary>
    public unsafe int Draw(GpuMesh mesh, EngineMaterial material, ReadOnlySpan<Matrix4x4> placements)
    {
        if (placements.Length == 1)
        {
            var shader = Set(mesh.FlatFaces ? flatSingle : single, material);
            for (int p = 0; p < mesh.PartCount; p++) Raylib.DrawMesh(mesh.Part(p), shader, placements[0]);
        }
        else
        {
            var shader = Set(mesh.FlatFaces ? flatInstanced : instanced, material);
            fixed (Matrix4x4* first = placements)
                for (int p = 0; p < mesh.PartCount; p++) Raylib.DrawMeshInstanced(mesh.Part(p), shader, first, placements.Length);
        }
        return mesh.PartCount;
    }

    private static Raylib_cs.Material Set(LitProgram program, EngineMaterial material)
    {
        program.SetSurface(material);
        return program.Material;
    }
}
