using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The jacket materials of the player's outfits, by outfit number and named from the item table.</summary>
public static class OutfitMaterials
{
    private static readonly Color[] Colours =
    {
        new(0.36f, 0.42f, 0.26f), new(0.16f, 0.2f, 0.32f), new(0.72f, 0.62f, 0.42f), new(0.9f, 0.92f, 0.94f), new(0.12f, 0.12f, 0.12f),
    };

    /// <summary>The jacket colour of an outfit, which its shop picture shares.</summary>
    public static Color Colour(int outfit) => Colours[Math.Clamp(outfit, 0, Colours.Length - 1)];

    /// <summary>A fresh set for one scene: one material per outfit of the item table.</summary>
    public static Material[] Create()
    {
        var materials = new Material[ShopItems.OutfitCount];
        for (int i = 0; i < materials.Length; i++)
            materials[i] = new Material("Outfit " + ShopItems.Outfits[i].Name, Colours[i]);
        return materials;
    }
}
