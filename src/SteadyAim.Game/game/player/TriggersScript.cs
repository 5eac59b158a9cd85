using SteadyAim.Engine;

/// <summary>Sits on a character's hit-box: a bullet that touches it kills the character and is taken away.</summary>
public class TriggersScript : Component, ICollisionEnterHandler
{
    public EnemyAI? AIScrip;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag != "Bullet") return;
        if (AIScrip != null) AIScrip.Death();
        else Log.Info($"TriggersScript on {Name}: no character set.");
        collision.GameObject.SetActive(false);
    }
}
