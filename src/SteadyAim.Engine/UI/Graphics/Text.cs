using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// A text drawn in its rectangle with the game font, wrapped at the rectangle's width.
/// Texts do not take the pointer unless <see cref="Graphic.RaycastTarget"/> is set, so labels never hide what lies under them.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private float fontSize = 36f;

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; null shows nothing.</summary>
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Height of a line's letters in canvas units; values below 1 are raised to 1.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsNaN(value) ? 1f : Math.Max(1f, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to fit the rectangle's width; words longer than the width break anywhere.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>An outline around every letter, for text over busy backgrounds; null draws none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>The outline's width in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>A drop shadow under the letters; null draws none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>The shadow's offset in canvas units (Y up, so the default falls below and right).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);
}
