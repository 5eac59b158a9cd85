using System.Collections;
using SteadyAim.Engine;

public partial class GameManager
{
    public void GetLevelReferences() { }
    public void Crouch() { }
    public void GoToNextPoint() { }
    public void Jump() { }
    public void Slide() { }
    public void PlantBomb() { }
    public void GetCivilian() { }
    public void StartRotating(Transform target) { _ = target; }
    public void RotateToEnemy(Transform target) { _ = target; }
    public IEnumerator LookAt(Transform target, float xOffset) { _ = (target, xOffset); yield break; }
    public void StopRotating() { }
    public void ResetRotation() { }
    public void CalculateAngle(Transform target) { _ = target; }
    public void ActivateGun() { }
    public void ActivatePistol() { }
}
