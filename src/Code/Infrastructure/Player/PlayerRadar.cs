using System.Numerics;
using Code.Application.PlayerPresenters;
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

    // Reused each frame: the model copies the positions out of it.
    private readonly List<WorldPosition> visibleEnemies = new(MaxEnemies);

    // The model keeps the positions it is handed until the next frame's, and reads nothing else of them: two
    // sets taken in turn, so a frame never writes into the positions the model holds from the one before.
    private readonly WorldPosition[][] positionSets = [NewSet(), NewSet()];
    private int set;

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
        set = 1 - set;
        var positions = positionSets[set];
        for (var i = 0; i < found; i++)
        {
            if (CheckForVisibleEnemies(enemiesInRange[i]))
            {
                var centre = enemiesInRange[i].bounds.center;
                var position = positions[visibleEnemies.Count];
                position.X = centre.X;
                position.Y = centre.Y;
                position.Z = centre.Z;
                visibleEnemies.Add(position);
            }

            enemiesInRange[i] = null!;
        }

        presenter.Execute(visibleEnemies);
    }

    private static WorldPosition[] NewSet()
    {
        var positions = new WorldPosition[MaxEnemies];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = new WorldPosition(0f, 0f, 0f);
        }

        return positions;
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
