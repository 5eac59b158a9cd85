namespace SteadyAim.Engine;

/// <summary>A named parameter of a controller and the value an animator starts with.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
