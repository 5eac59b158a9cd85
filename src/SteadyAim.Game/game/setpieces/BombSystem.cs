using System.Collections;
using SteadyAim.Engine;

/// <summary>The bomb of a Bomb checkpoint: the bomb and then its pole appear with their sounds; the bound <see cref="CheckStatus"/> resumes the route.</summary>
public class BombSystem : Component
{
    public GameObject? MainBomb;
    public GameObject? Pole;

    protected override void OnEnable() => StartCoroutine(Plant());

    private IEnumerator Plant()
    {
        yield return new WaitForSeconds(0.15f);
        MainBomb?.SetActive(true);
        SoundManager.instance?.BombPlantPlay();
        yield return new WaitForSeconds(2f);
        Pole?.SetActive(true);
        SoundManager.instance?.BombTickingPlay();
    }

    public void CheckStatus() => GameManager.instance?.CheckWaveStatus();
}
