public partial class PlayerController
{
    public void PointerDown() { }
    public void PointerUp() { }
    public void PointerUpWithoutShoot() { }
    public void AimOn() { }
    public void ShootBullet() { }
}
