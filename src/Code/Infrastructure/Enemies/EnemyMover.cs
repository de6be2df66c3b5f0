using Code.Application.EnemyPresenters;
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using Engine.Navigation;
using WorldPositionDomain;

namespace Code.Infrastructure.Enemies;

/// <summary>Walks the body over the walk grid: chases the player, or stands, as <see cref="MoveEnemy"/> decides each frame.</summary>
public class EnemyMover : Behaviour, EnemyNavigator
{
    /// <summary>The body's navigation agent (scene value: speed, acceleration, stopping distance).</summary>
    public NavMeshAgent agent = null!;

    public MoveEnemy presenter = null!;

    public Transform myTransform = null!;

    // The body's own position for the model, refilled in place each call (never a shared spawn point).
    private readonly WorldPosition viewPosition = new(0f, 0f, 0f);

    public void Configure(MoveEnemy movementPresenter)
    {
        presenter = movementPresenter;
        myTransform = transform;
    }

    /// <summary>Heads for <paramref name="destination"/>; <paramref name="currentPosition"/> is not used.</summary>
    public void SetDestination(WorldPosition destination, WorldPosition currentPosition)
    {
        agent.SetDestination(destination.ToVector3());
    }

    public WorldPosition GetViewPosition()
    {
        var position = myTransform.position;
        viewPosition.X = position.X;
        viewPosition.Y = position.Y;
        viewPosition.Z = position.Z;
        return viewPosition;
    }

    protected override void Awake()
    {
        myTransform = transform;
    }

    protected override void Update()
    {
        presenter.Execute();
    }
}
