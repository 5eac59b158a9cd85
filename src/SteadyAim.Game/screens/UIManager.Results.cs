public partial class UIManager
{
    public void NextRewardInQueue() { }
    public void LevelComplete() { }
    public void LevelFailed() { }
    public void GoToHome() { }
    public void ReloadScene() { }
}
