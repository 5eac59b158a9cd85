using SteadyAim.Engine;

/// <summary>Drives its object along the negative x axis at a fixed speed, with no end point.</summary>
public class TruckMover : Component
{
    /// <summary>Units per second along negative x; a negative speed drives along positive x.</summary>
    public float speed;

    protected override void Update()
    {
        var at = Transform.Position;
        Transform.Position = at with { X = at.X - speed * Time.DeltaTime };
    }
}
