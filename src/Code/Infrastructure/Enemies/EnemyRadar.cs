using Code.Application.EnemyPresenters;
using Engine.Core;
using Engine.Physics;
using WorldPositionDomain;

namespace Code.Infrastructure.Enemies;

/// <summary>Tells the enemy every frame where the player stands.</summary>
public class EnemyRadar : Behaviour
{
    /// <summary>Only a guide for level designers; detection uses the enemy's own range.</summary>
    public float radarRadius;

    /// <summary>The collider that <see cref="MakeUndetectable"/> switches off (scene value).</summary>
    public Collider? selfCollider;

    public DetectPlayer presenter = null!;

    public Transform playerTransform = null!;

    // Refilled in place each frame and kept by the model as the player's position, so a crowd of chasers
    // allocates nothing; nobody keeps it past the frame.
    private readonly WorldPosition playerPosition = new(0f, 0f, 0f);

    public void Configure(DetectPlayer radarPresenter, Transform player)
    {
        presenter = radarPresenter;
        playerTransform = player;
    }

    /// <summary>Switches <see cref="selfCollider"/> off, so the enemy can no longer be found through it.</summary>
    public void MakeUndetectable()
    {
        if (selfCollider is not null)
        {
            selfCollider.enabled = false;
        }
    }

    protected override void Update()
    {
        var position = playerTransform.position;
        playerPosition.X = position.X;
        playerPosition.Y = position.Y;
        playerPosition.Z = position.Z;
        presenter.Execute(playerPosition);
    }
}
