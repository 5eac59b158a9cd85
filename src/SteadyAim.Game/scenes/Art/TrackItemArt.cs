using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The reward track's pictures by track number: odd numbers are guns (1, 2, 4, 5 and 6), even numbers outfits
/// (0 to 4). Painted once per run and shared by every gameplay scene.
/// </summary>
public static class TrackItemArt
{
    /// <summary>Pixel size of a gun picture, which the track shows at that size.</summary>
    public const int GunWidth = 380, GunHeight = 150;

    /// <summary>Pixel size of the square outfit pictures.</summary>
    public const int OutfitSize = 200;

    private static Sprite[]? pictures;

    /// <summary>The ten pictures, indexed by track number.</summary>
    public static Sprite[] Pictures => pictures ??= PaintAll();

    private static Sprite[] PaintAll()
    {
        var all = new Sprite[10];
        for (int k = 0; k < all.Length; k++) all[k] = k % 2 == 1 ? Gun(k) : Outfit(k / 2);
        return all;
    }

    // One look per track gun: barrel length, scope, magazine and colours.
    private static Sprite Gun(int track)
    {
        var (metal, trim, barrel, scope, magazine) = track switch
        {
            1 => (Color.FromHex("#5A6270"), Color.FromHex("#9C6B3C"), 120f, false, 26f),
            3 => (Color.FromHex("#2E3440"), Color.FromHex("#4C566A"), 140f, true, 30f),
            5 => (Color.FromHex("#8C7A55"), Color.FromHex("#C8B48A"), 165f, true, 24f),
            7 => (Color.FromHex("#3B4A3A"), Color.FromHex("#6E8B5E"), 180f, true, 34f),
            _ => (Color.FromHex("#B88A1E"), Color.FromHex("#F4D35E"), 175f, true, 28f),
        };
        var lens = Color.FromHex("#6FB8FF");
        var layers = new List<PaintLayer>
        {
            new(p => SpriteFactory.Triangle(p, new(10f, 60f), new(100f, 66f), new(14f, 118f)) - 4f, trim),   // stock
            new(p => ItemPainter.Bar(p, new(118f, 100f), new(104f, 132f), 9f), trim),                        // grip
            new(p => ItemPainter.RoundBox(p, new(166f, 104f), new(12f, magazine), 4f) , metal),               // magazine
            new(p => ItemPainter.RoundBox(p, new(150f, 78f), new(62f, 18f), 6f), metal),                      // body
            new(p => ItemPainter.Bar(p, new(200f, 76f), new(200f + barrel, 76f), 5f), metal),                 // barrel
            new(p => ItemPainter.RoundBox(p, new(206f + barrel, 76f), new(10f, 8f), 2f), trim),              // muzzle
        };
        if (scope)
        {
            layers.Add(new(p => ItemPainter.Bar(p, new(130f, 62f), new(130f, 50f), 5f), metal));
            layers.Add(new(p => ItemPainter.Bar(p, new(180f, 62f), new(180f, 50f), 5f), metal));
            layers.Add(new(p => ItemPainter.RoundBox(p, new(155f, 42f), new(52f, 12f), 10f), trim));
            layers.Add(new(p => ItemPainter.RoundBox(p, new(206f, 42f), new(4f, 9f), 3f), lens));
        }
        return ItemPainter.Paint("TrackGun" + track, GunWidth, GunHeight, layers);
    }

    // One jacket per outfit: colour and a chest band.
    private static Sprite Outfit(int outfit)
    {
        var (cloth, band) = outfit switch
        {
            0 => (Color.FromHex("#4F6D5A"), Color.FromHex("#2F4538")),
            1 => (Color.FromHex("#3A5A8C"), Color.FromHex("#F4B63F")),
            2 => (Color.FromHex("#6B4E3D"), Color.FromHex("#C8B48A")),
            3 => (Color.FromHex("#2E3440"), Color.FromHex("#E5484D")),
            _ => (Color.FromHex("#D9DEE5"), Color.FromHex("#6FB8FF")),
        };
        var skin = Color.FromHex("#E3B48F");
        var dark = cloth * 0.6f;
        var layers = new List<PaintLayer>
        {
            new(p => ItemPainter.Bar(p, new(52f, 70f), new(26f, 168f), 18f), dark),                         // left sleeve
            new(p => ItemPainter.Bar(p, new(148f, 70f), new(174f, 168f), 18f), dark),                       // right sleeve
            new(p => ItemPainter.RoundBox(p, new(100f, 118f), new(54f, 72f), 18f), cloth),                   // body
            new(p => ItemPainter.Box(p, new(100f, 110f), new(54f, 10f)), band),                              // chest band
            new(p => ItemPainter.Bar(p, new(100f, 60f), new(100f, 188f), 2.5f), dark),                       // zip
            new(p => Vector2.Distance(p, new(100f, 40f)) - 24f, skin),                                        // neck
            new(p => ItemPainter.RoundBox(p, new(100f, 52f), new(30f, 8f), 6f), dark),                       // collar
        };
        return ItemPainter.Paint("TrackOutfit" + outfit, OutfitSize, OutfitSize, layers);
    }
}
