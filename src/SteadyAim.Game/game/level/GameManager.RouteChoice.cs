public partial class GameManager
{
    public void StateCheckPoint() { }
    public void SelectedCheckPoint(int a) { _ = a; }
    public void StateReward() { }
}
