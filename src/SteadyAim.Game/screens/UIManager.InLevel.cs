public partial class UIManager
{
    public void SniperSelected() { }
    public void PistolSelected() { }
    public void SniperButtonSound() { }
    public void EnableButtons() { }
    public void DisableButtons() { }
    public void DisableUIOnSlowMo() { }
    public void AssignStateNamesandIcon(int state1, int state2, int state3, int state4) { _ = (state1, state2, state3, state4); }
    public void EnableStateButtons(int a) { _ = a; }
    public void DisableStateButtons() { }
    public void AnimateDisableStateButtons(int a) { _ = a; }
    public void Cross() { }
}
