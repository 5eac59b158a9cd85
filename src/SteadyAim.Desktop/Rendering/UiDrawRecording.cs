using System.Numerics;

namespace SteadyAim.Desktop;

/// <summary>The textured quads and scissor changes the UI renderer sent in its last frame, kept for a bare replay.</summary>
public sealed class UiDrawRecording
{
    internal readonly List<RecordedQuad> Quads = new();
    internal readonly List<RecordedVertex> Vertices = new();

    internal void Begin()
    {
        Quads.Clear();
        Vertices.Clear();
    }

    internal void Quad(uint texture, Raylib_cs.Color color) => Quads.Add(new RecordedQuad(texture, color, Vertices.Count, null, false));

    internal void Vertex(Vector2 pixel, float u, float v) => Vertices.Add(new RecordedVertex(pixel, new Vector2(u, v)));

    /// <summary>From here on, clip to <paramref name="pixels"/>; null ends clipping.</summary>
    internal void Scissor(Engine.Rect? pixels) => Quads.Add(new RecordedQuad(0, default, Vertices.Count, pixels, true));
}

/// <summary>Four vertices from <see cref="FirstVertex"/>, or a scissor change.</summary>
internal readonly record struct RecordedQuad(uint Texture, Raylib_cs.Color Color, int FirstVertex, Engine.Rect? Scissor, bool IsScissor);

internal readonly record struct RecordedVertex(Vector2 Pixel, Vector2 Uv);
