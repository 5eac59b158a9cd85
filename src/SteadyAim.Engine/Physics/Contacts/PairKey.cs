namespace SteadyAim.Engine;

/// <summary>Identity of an unordered pair of colliders.</summary>
internal readonly record struct PairKey(int Low, int High)
{
    public static PairKey Of(Collider a, Collider b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);

    public bool Involves(Collider c) => Low == c.Id || High == c.Id;
}
