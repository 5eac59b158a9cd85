namespace SteadyAim.Engine;

/// <summary>The kinds of animator parameter that transitions test.</summary>
public enum AnimatorParameterType
{
    Bool,

    /// <summary>A flag that stays set until a transition that tests it is taken, or it is reset.</summary>
    Trigger,

    Float,
    Int,
}
