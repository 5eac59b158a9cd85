using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The parts of the gameplay scene the set pieces work on: the camera brain and the player's control area.</summary>
public sealed record SetPieceLinks(CameraBrain? Brain, GameObject? ControlArea)
{
    /// <summary>For layouts built on their own, outside the gameplay scene.</summary>
    public static readonly SetPieceLinks None = new(null, null);
}
