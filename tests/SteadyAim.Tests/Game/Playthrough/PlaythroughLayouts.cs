using SteadyAim.Scenes;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Support.TestLayouts;

namespace SteadyAim.Tests.Game.Playthrough;

/// <summary>The two levels the playthroughs play, in order: <see cref="TestLayouts.FightWalkFight"/>, then the market.</summary>
internal static class PlaythroughLayouts
{
    /// <summary>A wave of two, a walk, then a wave of two with two civilians beside it.</summary>
    public static LayoutData Market => Street(Fight("e1", "e2"), Walk(), Civilians("e3", "e4", "c1", "c2"));

    public static LayoutData[] Both => [FightWalkFight, Market];

    /// <summary>Where the market's civilians stand.</summary>
    public const int MarketCivilianCheckpoint = 2;
}
