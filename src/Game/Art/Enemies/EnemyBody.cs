using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Posing;

namespace Game.Art.Enemies;

/// <summary>
/// An enemy's built body, for the template that puts the enemy's components on it: the model object (it
/// carries the animator, so the attack's events reach the damage dealer placed beside it), its joints, the
/// eyes the death puts out, where the blow lands, and the renderer whose material flashes and dissolves.
/// </summary>
public sealed class EnemyBody
{
    public GameObject model = null!;
    public Animator animator = null!;
    public EnemyPose pose = null!;
    public Transform spine = null!;
    public Transform neck = null!;
    public Limb rightArm = null!;
    public Limb leftArm = null!;

    /// <summary>The glowing eyes (or dark sockets); switched off at death.</summary>
    public GameObject eyes = null!;

    /// <summary>Centre of the blow's sphere, in front of the chest.</summary>
    public Transform attackOrigin = null!;

    /// <summary>Radius of the blow's sphere, metres (world size, the boss's scale included).</summary>
    public float attackRadius;

    /// <summary>The first renderer of the body: its material is the one the hit flash and the death change.</summary>
    public MeshRenderer skin = null!;

    /// <summary>The body's size against an ordinary one of its kind (1.8 for a boss).</summary>
    public float scale = 1f;

    /// <summary>Metres from the feet to the top of the head, the boss's scale included.</summary>
    public float height;
}
