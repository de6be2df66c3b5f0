using Code.Application.ResourcesSiloPresenters;
using Code.Application.RoomsPresenters;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>
/// A door to the next room. Its object carries the trigger volume the character pays in and the deposit
/// components of its silos; while the character stands in the volume the silos draw from the bag, and the
/// frame the last one is full the door opens: the next room shows, its scenery drops into place, the
/// blocking colliders (on <see cref="objectToSpawnColliders"/>, another object) go away and the door's own
/// object is switched off.
/// </summary>
public class DoorToRoom : Behaviour, RoomSpawner
{
    /// <summary>The door's identifier (scene value), also its key in the saved game.</summary>
    public string id = "";

    /// <summary>Layers of the character's colliders (scene value).</summary>
    public LayerMask playerLayer;

    /// <summary>Where deposited resources land.</summary>
    public Transform resourceDepositTransform = null!;

    /// <summary>Where deposited resources start their flight.</summary>
    public Transform depositOrigin = null!;

    /// <summary>The next room's content, inactive until the door opens.</summary>
    public GameObject objectToSpawn = null!;

    /// <summary>The colliders that block the way while the door is closed.</summary>
    public GameObject objectToSpawnColliders = null!;

    /// <summary>The next room's scenery, dropped into place by the opening.</summary>
    public Transform objectToSpawnEnviroment = null!;

    public ToggleDoorSilos? toggleSilosPresenter;

    public ZoneDoorEffects? effects;

    public SpawnRoom? spawnRoomPresenter;

    // The character's colliders inside the volume: it has more than one (the controller and the claw ball),
    // and the silos run from the first one in to the last one out.
    private int playerCollidersInside;

    /// <summary>False until the door opens.</summary>
    public bool IsOpen { get; set; }

    public string Id => id;

    public Transform DepositOrigin => depositOrigin;

    public Transform DepositEnd => resourceDepositTransform;

    public void Configure(ZoneDoorEffects effects, SpawnRoom spawnRoomPresenter, ToggleDoorSilos toggleSilosPresenter)
    {
        this.effects = effects;
        this.spawnRoomPresenter = spawnRoomPresenter;
        this.toggleSilosPresenter = toggleSilosPresenter;
    }

    /// <summary>Opens the door: plays the opening, marks it open and takes the door away.</summary>
    public virtual void SpawnZone()
    {
        effects?.DoSpawnEffect(objectToSpawn, objectToSpawnEnviroment, objectToSpawnColliders);
        IsOpen = true;
        gameObject.SetActive(false);
        playerCollidersInside = 0;
        toggleSilosPresenter?.Execute(false);
    }

    protected override void Update()
    {
        spawnRoomPresenter?.Execute();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!playerLayer.Contains(other.gameObject))
        {
            return;
        }

        playerCollidersInside++;
        if (playerCollidersInside == 1)
        {
            toggleSilosPresenter?.Execute(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!playerLayer.Contains(other.gameObject) || playerCollidersInside == 0)
        {
            return;
        }

        playerCollidersInside--;
        if (playerCollidersInside == 0)
        {
            toggleSilosPresenter?.Execute(false);
        }
    }
}
