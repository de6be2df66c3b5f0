using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using Engine.Physics;
using WorldPositionDomain;

namespace Code.Infrastructure.Player;

/// <summary>
/// Finds the enemies the character can see: enemy colliders within <see cref="radarRadius"/> with nothing
/// on the visibility layers between the character's eye (its collider's centre) and theirs. Hands their
/// centres to the model every frame, also when there are none.
/// </summary>
public class PlayerRadar : Behaviour
{
    // Buffer of 3: with more enemies in range the physics query decides which three are considered,
    // not necessarily the nearest.
    private const int MaxEnemies = 3;

    // A gap shorter than this gives no direction, so the ray hits nothing.
    private const float MinGap = 0.00001f;

    /// <summary>Layers of enemy colliders (scene value).</summary>
    public LayerMask enemyLayer;

    /// <summary>Layers that block the line of sight, such as walls (scene value).</summary>
    public LayerMask visibilityLayer;

    /// <summary>The character's collider; its bounds centre is the eye point (scene value).</summary>
    public Collider playerCollider = null!;

    /// <summary>Detection radius in world units (scene value).</summary>
    public float radarRadius;

    public DetectEnemiesForPlayer presenter = null!;

    public Transform myTransform = null!;

    private readonly Collider[] enemiesInRange = new Collider[MaxEnemies];

    // Reused each frame: the model copies the positions out of it. The positions themselves are new each
    // frame, since the model keeps them.
    private readonly List<WorldPosition> visibleEnemies = new(MaxEnemies);

    public void Configure(DetectEnemiesForPlayer detectPresenter) => presenter = detectPresenter;

    protected override void Awake()
    {
        myTransform = transform;
    }

    protected override void Update()
    {
        DetectEnemies();
    }

    private void DetectEnemies()
    {
        var found = Physics.OverlapSphereNonAlloc(myTransform.position, radarRadius, enemiesInRange, enemyLayer);
        visibleEnemies.Clear();
        for (var i = 0; i < found; i++)
        {
            if (CheckForVisibleEnemies(enemiesInRange[i]))
            {
                visibleEnemies.Add(enemiesInRange[i].bounds.center.ToWorldPosition());
            }

            enemiesInRange[i] = null!;
        }

        presenter.Execute(visibleEnemies);
    }

    private bool CheckForVisibleEnemies(Collider enemy)
    {
        var from = playerCollider.bounds.center;
        var gap = enemy.bounds.center - from;
        var distance = gap.Length();
        var direction = distance < MinGap ? Vector3.Zero : gap / distance;
        return !Physics.Raycast(from, direction, distance, visibilityLayer);
    }
}
