/*
 * Draws the menu's pictures on first read and keeps each in a static field. The plain icons return
 * alpha from SpriteFactory.Coverage, while the three level marks go through ItemPainter.Paint,
 * whose layers carry their own colours and are painted in array order, later ones on top.
 * Distances are in pixels and negative inside; MathF.Min joins shapes and MathF.Max trims or cuts
 * them.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The menu's own white icons and the level path's marks, drawn once on a 128-pixel grid (Y down).</summary>
public static class MenuArt
{
    private const int Size = 128;
    /// <summary>
    /// padlock backs Lock, as lock is a C# keyword; point, finished and current back PathPoint,
    /// FinishedPoint and CurrentPoint.
    /// </summary>
    private static Sprite? padlock, gift, bag, hourglass, point, finished, current, pin, play;

    /// <summary>A padlock: a shackle over a body with a keyhole.</summary>
    public static Sprite Lock => padlock ??= SpriteFactory.Draw("Lock", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float shackle = MathF.Max(MathF.Abs(Vector2.Distance(p, new(64f, 52f)) - 26f) - 8f, p.Y - 60f);
        // Mirroring x about 64 gives both legs at once: x = 40 yields |24 - 26| - 8 = -6, inside.
        // The legs span rows 54 to 70 and so tie the arch, cut off at row 60, to the body, which
        // starts at 58.
        shackle = MathF.Min(shackle, MathF.Max(MathF.Abs(MathF.Abs(p.X - 64f) - 26f) - 8f, MathF.Abs(p.Y - 62f) - 8f));
        float body = ItemPainter.RoundBox(p, new(64f, 88f), new(42f, 30f), 8f);
        float hole = MathF.Min(Vector2.Distance(p, new(64f, 82f)) - 8f, ItemPainter.Box(p, new(64f, 96f), new(4f, 10f)));
        return SpriteFactory.Coverage(MathF.Max(MathF.Min(shackle, body), -hole));
    });

    /// <summary>A wrapped box with a bow.</summary>
    public static Sprite Gift => gift ??= SpriteFactory.Draw("Gift", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float box = MathF.Min(ItemPainter.Box(p, new(64f, 86f), new(44f, 32f)), ItemPainter.Box(p, new(64f, 46f), new(52f, 12f)));
        // The ribbon is never joined to the shape: it only scales alpha to 0.6, so its ends beyond
        // the box and bow do not show.
        float ribbon = MathF.Min(ItemPainter.Box(p, new(64f, 72f), new(6f, 50f)), ItemPainter.Box(p, new(64f, 50f), new(56f, 4f)));
        float bow = MathF.Min(Vector2.Distance(p, new(46f, 24f)) - 14f, Vector2.Distance(p, new(82f, 24f)) - 14f);
        // Cut from the bow alone, turning its two discs into loops 8 pixels thick.
        float cut = MathF.Min(Vector2.Distance(p, new(46f, 24f)) - 6f, Vector2.Distance(p, new(82f, 24f)) - 6f);
        return SpriteFactory.Coverage(MathF.Min(box, MathF.Max(bow, -cut))) * (ribbon < 0f ? 0.6f : 1f);
    });

    /// <summary>A shopping bag with two handles.</summary>
    public static Sprite Bag => bag ??= SpriteFactory.Draw("Bag", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float body = ItemPainter.RoundBox(p, new(64f, 80f), new(44f, 38f), 6f);
        // The p.Y term keeps the upper half of a ring 10 pixels thick. Its ends stop at row 44,
        // just inside the body, which starts at 42, so no gap opens between them.
        float handle = MathF.Max(MathF.Abs(Vector2.Distance(p, new(64f, 44f)) - 20f) - 5f, p.Y - 44f);
        return SpriteFactory.Coverage(MathF.Min(body, handle));
    });

    /// <summary>An hourglass, for what is still to come.</summary>
    public static Sprite Hourglass => hourglass ??= SpriteFactory.Draw("Hourglass", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float caps = MathF.Min(ItemPainter.Box(p, new(64f, 16f), new(40f, 6f)), ItemPainter.Box(p, new(64f, 112f), new(40f, 6f)));
        // Two triangles meeting tip to tip at (64, 64). Both list their corners clockwise on
        // screen, as the other triangles in this class do.
        float glass = MathF.Min(SpriteFactory.Triangle(p, new(34f, 24f), new(94f, 24f), new(64f, 64f)), SpriteFactory.Triangle(p, new(64f, 64f), new(94f, 104f), new(34f, 104f)));
        // Growing the glass by 3 makes the tips overlap in a narrow neck instead of touching at a
        // point, and lifts its top edge from row 24 to 21, under the cap that ends at 22.
        return SpriteFactory.Coverage(MathF.Min(caps, glass - 3f));
    });

    /// <summary>A play triangle.</summary>
    public static Sprite Play => play ??= SpriteFactory.Draw("Play", Size, Size, static (x, y) =>
        SpriteFactory.Coverage(SpriteFactory.Triangle(new Vector2(x, y), new(36f, 18f), new(110f, 64f), new(36f, 110f)) - 4f));

    /// <summary>A level still ahead: a slate disc with a darker rim.</summary>
    public static Sprite PathPoint => point ??= ItemPainter.Paint("PathPoint", Size, Size, new PaintLayer[]
    {
        new(p => Vector2.Distance(p, new Vector2(64f)) - 60f, Color.FromHex("#2A3A4B")),
        new(p => Vector2.Distance(p, new Vector2(64f)) - 48f, Color.FromHex("#3E5875")),
    });

    /// <summary>A finished level: a green disc with a white tick.</summary>
    public static Sprite FinishedPoint => finished ??= ItemPainter.Paint("FinishedPoint", Size, Size, new PaintLayer[]
    {
        new(p => Vector2.Distance(p, new Vector2(64f)) - 60f, Color.FromHex("#2A8F4F")),
        new(p => Vector2.Distance(p, new Vector2(64f)) - 50f, Color.FromHex("#3DBE6A")),
        new(p => MathF.Min(SpriteFactory.Segment(p, new(38f, 66f), new(56f, 84f)), SpriteFactory.Segment(p, new(56f, 84f), new(92f, 46f))) - 8f, Color.FromHex("#F2F5F8")),
    });

    /// <summary>The next level: a gold disc inside a bright ring.</summary>
    public static Sprite CurrentPoint => current ??= ItemPainter.Paint("CurrentPoint", Size, Size, new PaintLayer[]
    {
        new(p => MathF.Abs(Vector2.Distance(p, new Vector2(64f)) - 57f) - 5f, Color.FromHex("#FFE3A3")),
        new(p => Vector2.Distance(p, new Vector2(64f)) - 46f, Color.FromHex("#F4B63F")),
        new(p => Vector2.Distance(p, new Vector2(64f)) - 20f, Color.FromHex("#FFF4D6")),
    });

    /// <summary>The marker over the next level: a map pin pointing down.</summary>
    public static Sprite Pin => pin ??= SpriteFactory.Draw("Pin", Size, Size, static (x, y) =>
    {
        var p = new Vector2(x, y);
        float head = Vector2.Distance(p, new(64f, 46f)) - 36f;
        // The upper corners lie 34 pixels from the head's centre, within its radius of 36, so they
        // do not stick out of the disc.
        float tip = SpriteFactory.Triangle(p, new(34f, 62f), new(94f, 62f), new(64f, 122f));
        float hole = Vector2.Distance(p, new(64f, 46f)) - 14f;
        return SpriteFactory.Coverage(MathF.Max(MathF.Min(head, tip), -hole));
    });
}
