public partial class GameManager
{
    public void TakeAim() { }
    public void AlertAllEnemies() { }
    public void CheckWaveStatus() { }
    public void EnemyDown() { }
    public void HealthDown(float DamageTaken) { _ = DamageTaken; }
    public void LevelFailedByHealthDown() { }
    public void LevelFailedByKillingCivilian() { }
    public void StopEnemyFiring() { }
    public void Victory() { }
    public void TimeStop() { }
    public void TimeStart() { }
    public void FailedSound() { }
}
