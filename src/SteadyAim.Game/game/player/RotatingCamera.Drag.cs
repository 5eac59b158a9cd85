public partial class RotatingCamera
{
    public void PointerDown() { }
    public void PointerUp() { }
    public void ResetTargets() { }
}
