/*
 * Fixed sets of figure colours with a size factor, and the choice of one set for a character kind.
 * Of uses the variant number for the Civilian kind alone, where it picks shirt and skin; a kind
 * without its own case gets the Enemy look. As a record struct a look compares by value, which
 * lets FigureRig use it in the key of its shared meshes.
 */
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The colours of one figure, chosen so each kind of character reads at sniper range.</summary>
public readonly record struct FigureLook(Color Shirt, Color Trousers, Color Skin, Color Hair, Color? Hat, float Scale)
{
    /// <summary>
    /// Static fields initialise in written order, so both skin tones must stay above the looks that
    /// copy them.
    /// </summary>
    private static readonly Color SkinTone = new(0.86f, 0.67f, 0.52f);
    private static readonly Color DarkSkin = new(0.55f, 0.38f, 0.27f);

    public static readonly FigureLook Enemy = new(new Color(0.28f, 0.32f, 0.2f), new Color(0.12f, 0.12f, 0.13f), SkinTone, new Color(0.1f, 0.1f, 0.1f), new Color(0.08f, 0.08f, 0.09f), 1f);
    public static readonly FigureLook Patrol = new(new Color(0.2f, 0.24f, 0.3f), new Color(0.12f, 0.12f, 0.13f), DarkSkin, new Color(0.1f, 0.1f, 0.1f), new Color(0.08f, 0.08f, 0.09f), 1f);
    public static readonly FigureLook Boss = new(new Color(0.1f, 0.1f, 0.11f), new Color(0.15f, 0.13f, 0.12f), SkinTone, new Color(0.2f, 0.15f, 0.1f), new Color(0.85f, 0.08f, 0.08f), 1.3f);
    public static readonly FigureLook Bystander = new(new Color(0.55f, 0.55f, 0.56f), new Color(0.4f, 0.4f, 0.42f), SkinTone, new Color(0.35f, 0.35f, 0.35f), null, 1f);
    public static readonly FigureLook Player = new(new Color(0.2f, 0.21f, 0.2f), new Color(0.22f, 0.24f, 0.2f), SkinTone, new Color(0.2f, 0.14f, 0.08f), null, 1f);

    /// <summary>
    /// Civilian takes the remainder twice so that a negative variant also lands inside this array:
    /// -1 gives -1, plus 4 is 3, the last shirt.
    /// </summary>
    private static readonly Color[] CivilianShirts =
    {
        new(1f, 0.82f, 0.1f), new(0.1f, 0.8f, 0.9f), new(1f, 0.4f, 0.7f), new(0.5f, 0.9f, 0.2f),
    };

    /// <summary>A civilian in one of four bright shirts with jeans.</summary>
    public static FigureLook Civilian(int variant) =>
        new(CivilianShirts[(variant % CivilianShirts.Length + CivilianShirts.Length) % CivilianShirts.Length], new Color(0.25f, 0.38f, 0.7f), variant % 2 == 0 ? SkinTone : DarkSkin, new Color(0.35f, 0.2f, 0.08f), null, 1f);

    /// <summary>The look of a character kind.</summary>
    public static FigureLook Of(EnemyAI.EnemtAIType kind, int variant) => kind switch
    {
        EnemyAI.EnemtAIType.Patrol => Patrol,
        EnemyAI.EnemtAIType.Boss => Boss,
        EnemyAI.EnemtAIType.Civilian => Civilian(variant),
        EnemyAI.EnemtAIType.NPC => Bystander,
        _ => Enemy,
    };
}
