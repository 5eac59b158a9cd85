namespace SteadyAim.Scenes;

/// <summary>What a prop of the surroundings is.</summary>
public enum PropKind
{
    Building,
    Crate,
    Wall,
    Road,
    Tower,
    Tree,
    Car,
    Barrier,
}
