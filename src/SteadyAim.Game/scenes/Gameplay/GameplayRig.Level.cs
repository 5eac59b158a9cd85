using SteadyAim.Engine;

namespace SteadyAim.Scenes;

public sealed partial class GameplayRig
{
    /// <summary>The player's root: walked and turned by the level controller; carries its animator and checkpoint trigger.</summary>
    public Transform PlayerRoot { get; set; } = null!;

    /// <summary>The player's animation controller (bools "Run", "Aim", "Pistol"; triggers "Crouch", "Jump", "Slide", "bomb", "Walk").</summary>
    public Animator PlayerAnimator { get; set; } = null!;

    /// <summary>The player's checkpoint dispatcher; its object also receives the player's animation events.</summary>
    public PlayerManager PlayerEvents { get; set; } = null!;

    /// <summary>Layer of the player's own colliders, left out of the aim ray's mask.</summary>
    public int PlayerLayer { get; set; }

    /// <summary>The rifles in the player's hands, one per gun number 0 to 6, all hidden until set-up shows the saved one.</summary>
    public GameObject[] HandGuns { get; set; } = [];

    /// <summary>The rifles carried on the back, one per gun number, hidden.</summary>
    public GameObject[] BackGuns { get; set; } = [];

    /// <summary>The pistol in the player's hand, hidden until pistol mode.</summary>
    public GameObject Pistol { get; set; } = null!;

    /// <summary>The outfit materials, one per outfit number 0 to 4.</summary>
    public Material[] Outfits { get; set; } = [];

    /// <summary>The player's body, which wears the outfit material.</summary>
    public MeshRenderer OutfitRenderer { get; set; } = null!;

    /// <summary>The third-person camera that follows the player along the route; scope cameras need a higher priority.</summary>
    public VirtualCamera FollowCamera { get; set; } = null!;

    /// <summary>The main camera's brain.</summary>
    public CameraBrain Brain { get; set; } = null!;

    /// <summary>Every layout, built inactive, in level order.</summary>
    public GameObject[] Layouts { get; set; } = [];

    /// <summary>The level controller, made last.</summary>
    public GameManager Level { get; set; } = null!;
}
