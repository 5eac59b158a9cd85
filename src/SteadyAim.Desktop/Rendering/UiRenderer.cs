using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>
/// Draws every active canvas over the 3D view, lowest sorting order first; each tree depth first in sibling order,
/// so later siblings and children cover earlier ones. Canvas-group alpha multiplies down the tree, and
/// rectangle masks clip their children with the scissor. Sprites and glyphs come from one atlas texture,
/// so the batch rarely switches textures.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly List<Rect> scissors = new();
    private UiAtlas? atlas;
    private ImageDrawer? images;
    private TextDrawer? texts;

    /// <summary>When set, each frame's quads are kept in it.</summary>
    public UiDrawRecording? Recording { get; set; }

    /// <summary>Texture switches in the last frame drawn: the quads whose texture differs from the one before.</summary>
    public int TextureSwitches => UiPainter.TextureSwitches;

    public void Draw(World world)
    {
        atlas ??= new UiAtlas(world.Log);
        images ??= new ImageDrawer(atlas, textures);
        texts ??= new TextDrawer(atlas, world.Log);
        UiPainter.BeginFrame();
        Recording?.Begin();
        UiPainter.Recording = Recording;
        var ui = world.Ui;
        ui.EnsureLayout();
        UiPainter.BeginPass();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) DrawElement(canvas.RectTransform, 1f);
        }
        atlas.PrepareForFlush();
        UiPainter.EndPass();
        UiPainter.Recording = null;
        textures.EndFrame();
        texts.EndFrame();
    }

    private void DrawElement(RectTransform rt, float alpha)
    {
        var go = rt.GameObject;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0f) return;

        if (go.GetComponent<Graphic>() is { } graphic && graphic.IsActiveAndEnabled)
        {
            switch (graphic)
            {
                case Engine.Image image: images!.Draw(image, rt, alpha); break;
                case RawImage raw: images!.Draw(raw, rt, alpha); break;
                case Text text: texts!.Draw(text, rt, alpha); break;
            }
        }

        var children = go.Transform.Children;
        if (children.Count == 0) return;
        bool masked = go.GetComponent<RectMask>() is { Enabled: true };
        if (masked) PushScissor(rt.PixelBounds);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed || UiSystem.IsOwnCanvas(child)) continue;
            if (child.GetComponent<RectTransform>() is { } childRect) DrawElement(childRect, alpha);
        }
        if (masked) PopScissor();
    }

    private void PushScissor(Rect pixels)
    {
        if (scissors.Count > 0) pixels = pixels.Intersect(scissors[^1]);
        scissors.Add(pixels);
        ApplyScissor(pixels);
    }

    private void PopScissor()
    {
        scissors.RemoveAt(scissors.Count - 1);
        if (scissors.Count > 0) ApplyScissor(scissors[^1]);
        else
        {
            // Ending the scissor draws the batch so far.
            atlas!.PrepareForFlush();
            Raylib.EndScissorMode();
            Recording?.Scissor(null);
        }
    }

    private void ApplyScissor(Rect r)
    {
        atlas!.PrepareForFlush();
        Recording?.Scissor(r);
        BeginScissor(r);
    }

    /// <summary>Clips to the whole pixels a rectangle touches.</summary>
    internal static void BeginScissor(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    public void Dispose()
    {
        atlas?.Dispose();
        textures.Dispose();
    }
}
