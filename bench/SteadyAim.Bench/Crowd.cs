using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Scenes;

namespace SteadyAim.Bench;

/// <summary>
/// Repeats every character of the played layout as bystanders standing in a row beside it, each time the gameplay
/// scene opens, so the window figures can be taken with k times the layout's characters.
/// </summary>
public sealed class Crowd
{
    private const float Spacing = 0.9f;

    private readonly BenchSession session;
    private readonly IReadOnlyList<CharacterData> characters;
    private int loadsSeen = -1;

    public Crowd(BenchSession session)
    {
        this.session = session;
        var layouts = LayoutLibrary.Load(LayoutLibrary.ShippedFolder);
        characters = session.Layout < layouts.Count ? layouts[session.Layout].Characters : Array.Empty<CharacterData>();
    }

    /// <summary>How many times each character appears: 1 is the layout as it stands.</summary>
    public int Repeats { get; set; } = 1;

    /// <summary>Characters on the stage after the last fill.</summary>
    public int Count { get; private set; }

    /// <summary>Adds the bystanders once per scene load, after the level has chosen its layout.</summary>
    public void BeforeFrame()
    {
        if (session.SceneLoads == loadsSeen) return;
        loadsSeen = session.SceneLoads;
        var level = GameManager.instance;
        var holder = level.Exists() && level.activeLevel.Exists() ? level.activeLevel.Transform.Find("Characters") : null;
        Count = characters.Count;
        if (holder == null) return;
        for (int i = 0; i < characters.Count; i++)
            for (int copy = 1; copy < Repeats; copy++)
            {
                CharacterBuilder.Build(Bystander(characters[i], copy), i, holder, hidden: false);
                Count++;
            }
    }

    // Copies alternate left and right of the original, a step further each time.
    private static CharacterData Bystander(CharacterData original, int copy)
    {
        float yaw = original.Facing * MathF.PI / 180f;
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        float side = (copy % 2 == 1 ? 1f : -1f) * ((copy + 1) / 2) * Spacing;
        return new CharacterData
        {
            Id = $"{original.Id} bystander {copy}",
            Kind = EnemyAI.EnemtAIType.NPC,
            Position = original.Position + right * side,
            Facing = original.Facing,
        };
    }
}
