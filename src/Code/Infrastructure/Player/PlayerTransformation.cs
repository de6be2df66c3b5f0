using Code.Application;
using Code.Application.PlayerPresenters;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Player;

/// <summary>
/// Swaps the character's body between its human and beast models, runs the beast time down every frame,
/// and hands every enemy that touches the character's trigger volume to the beast attack (which does
/// nothing in human form).
/// </summary>
public class PlayerTransformation : Behaviour, PlayerTransformer
{
    /// <summary>Layers of enemy colliders (scene value).</summary>
    public LayerMask enemyLayer;

    /// <summary>The character's controller, broader in beast form (scene value).</summary>
    public CharacterController playerCollider = null!;

    /// <summary>Controller radius in beast form, world units (scene value).</summary>
    public float colliderRadiusInBeastForm;

    /// <summary>The human model (scene value).</summary>
    public GameObject humanModel = null!;

    /// <summary>The beast model (scene value).</summary>
    public GameObject beastModel = null!;

    public AttackAsBeast attackAsBeastPresenter = null!;

    public UpdateTransformationTime transformationTimePresenter = null!;

    /// <summary>The controller's radius as found on wake-up.</summary>
    public float colliderRadiusInHumanForm;

    public void Configure(AttackAsBeast beastAttackPresenter, UpdateTransformationTime updateTransformationPresenter)
    {
        attackAsBeastPresenter = beastAttackPresenter;
        transformationTimePresenter = updateTransformationPresenter;
    }

    public void TransformIntoBeast()
    {
        humanModel.SetActive(false);
        beastModel.SetActive(true);
        playerCollider.radius = colliderRadiusInBeastForm;
    }

    public void TransformIntoHuman()
    {
        humanModel.SetActive(true);
        beastModel.SetActive(false);
        playerCollider.radius = colliderRadiusInHumanForm;
    }

    protected override void Awake()
    {
        colliderRadiusInHumanForm = playerCollider.radius;
    }

    protected override void Update()
    {
        transformationTimePresenter.Execute(Time.deltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!enemyLayer.Contains(other.gameObject))
        {
            return;
        }

        // An enemy-layer collider without a damage port (a detection volume) has nothing to kill.
        var target = other.GetComponent<Damageable>();
        if (target is not null)
        {
            attackAsBeastPresenter.Execute(target);
        }
    }
}
