using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>The bomb set piece of a Bomb checkpoint: a charge, a blinking pole, and a timer that resumes the route.</summary>
public static class BombBuilder
{
    /// <summary>Seconds from the bomb showing to the route going on: after the pole has stood a moment.</summary>
    public const float ResumeAfter = 3.5f;

    public static GameObject Build(Transform checkPoint)
    {
        var bomb = SceneObjects.Child("Bomb", checkPoint, new Vector3(0.6f, 0f, 1f));
        var charge = SceneObjects.Child("MainBomb", bomb, Vector3.Zero);
        var chargeMesh = new MeshBuilder("Charge");
        chargeMesh.AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.3f, 0.35f), new Color(0.3f, 0.32f, 0.28f));
        chargeMesh.AddCylinder(new Vector3(-0.12f, 0.36f, 0f), 0.08f, 0.12f, 8, new Color(0.75f, 0.15f, 0.1f));
        chargeMesh.AddCylinder(new Vector3(0.12f, 0.36f, 0f), 0.08f, 0.12f, 8, new Color(0.75f, 0.15f, 0.1f));
        SceneObjects.AddMesh(charge, chargeMesh.Build());
        charge.GameObject.SetActive(false);

        var pole = SceneObjects.Child("Pole", bomb, new Vector3(0.2f, 0f, 0f));
        var poleMesh = new MeshBuilder("Pole");
        poleMesh.AddCylinder(new Vector3(0f, 0.6f, 0f), 0.02f, 1.2f, 6, new Color(0.7f, 0.7f, 0.72f));
        poleMesh.AddSphere(new Vector3(0f, 1.25f, 0f), 0.07f, 4, 8, new Color(1f, 0.2f, 0.15f));
        SceneObjects.AddMesh(pole, poleMesh.Build());
        pole.GameObject.SetActive(false);

        bomb.GameObject.AddComponent<BombSystem>(b =>
        {
            b.MainBomb = charge.GameObject;
            b.Pole = pole.GameObject;
        });
        // The scene's timeline: once the pole stands, the bound CheckStatus resumes the route.
        var timeline = new AnimatorController("BombTimeline");
        timeline.State("Arm", new AnimationClip("Arm", ResumeAfter).Event(ResumeAfter, nameof(BombSystem.CheckStatus)));
        bomb.GameObject.AddComponent<Animator>(a => a.Controller = timeline);
        bomb.GameObject.SetActive(false);
        return bomb.GameObject;
    }
}
