public partial class EnemyAI
{
    public void EnemyAlerted() { }
    public void CivilianALerted() { }
    public void Death() { }
    public void EnemyDeath() { }
    public void Disable() { }
    public void StopFiring() { }
}
