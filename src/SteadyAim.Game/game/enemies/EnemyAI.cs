using System.Numerics;
using SteadyAim.Engine;

/// <summary>
/// Drives every character of a level: plain and patrolling enemies, bosses, civilians and bystanders.
/// Behaviour lives in partial files; the shared fields are declared here.
/// </summary>
public partial class EnemyAI : Component
{
    /// <summary>The kind of character.</summary>
    public enum EnemtAIType
    {
        Simple = 0,
        Patrol = 1,
        Boss = 2,
        Civilian = 3,
        NPC = 4,
    }

    public Transform? Player;
    public Animator? Anim;
    public float TurnSpeed;
    public float WalkSpeed;
    public float WaitOnWalkPoint;
    public EnemtAIType AIType;
    public Vector3[] WalkingPos = Array.Empty<Vector3>();
    public int ActivePoint;
    public bool IsAlerted;
    public bool IsDead;
    public GameObject? Gun;
    public GameObject? Phone;
    public ParticleSystem? FireParticle;
    public Collider[] SelfCollider = Array.Empty<Collider>();
    public float DamageGivenToPlayer = 0.1f;
    public GameObject? Arrow;
    public OffScreenTarget? indicatorTargetScript;
}
