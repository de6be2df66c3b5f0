using Code.Application.SaveLoadPresenters;
using Code.Domain;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Installers;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.WeaponsStore;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Platform;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.SaveLoad;

/// <summary>
/// Writes the saved game of the stage: every <see cref="saveInterval"/> seconds, when the player leaves the
/// stage (<see cref="SaveGame"/>), and when the game is closed or quit. A world is a stage scene under its
/// name; a save keeps the other worlds of the stored record as they are and puts this one last.
/// </summary>
public class GameSaver : Behaviour
{
    /// <summary>Kind of file counted in the run's failed writes when a save cannot be written.</summary>
    public const string FailureKind = "save";

    /// <summary>Seconds between two periodic saves (scene value).</summary>
    public float saveInterval = 30f;

    public SaveGameData presenter = null!;

    public LoadGameData loadDataPresenter = null!;

    public WeaponItemRepository weaponRepository = null!;

    public PlayerModel playerModel = null!;

    public PlayerBag bagModel = null!;

    /// <summary>The scene's deposit components, inactive ones included, taken once at start.</summary>
    public ResourcesDeposit[] silosView = [];

    /// <summary>Seconds since the last save.</summary>
    public float currentTime;

    // Ids already reported as unknown, so a catalogue without them warns once, not at every save.
    private readonly HashSet<string> unknownWeapons = new(StringComparer.Ordinal);
    private bool stopped;
    private bool sceneTaken;

    public void Configure(SaveGameData saveGameData, LoadGameData loadGameData, WeaponItemRepository weaponRepository)
    {
        presenter = saveGameData;
        loadDataPresenter = loadGameData;
        this.weaponRepository = weaponRepository;
    }

    /// <summary>Writes the record now and restarts the interval. Throws what the storage throws.</summary>
    public void SaveGame()
    {
        // The interval restarts first: a save that fails is tried again an interval later, not every frame.
        currentTime = 0f;
        if (stopped) return;
        presenter.Execute(CreateDataToSave());
    }

    /// <summary>No save from now on, neither periodic nor at quit (the stored game was deleted on purpose).</summary>
    public void StopSaving() => stopped = true;

    public GameData CreateDataToSave()
    {
        var data = new GameData
        {
            PlayerPositionX = (int)playerModel.Position.X,
            PlayerPositionY = (int)playerModel.Position.Y,
            PlayerPositionZ = (int)playerModel.Position.Z,
            WeaponsData = CreateUnlockedWeaponsData(),
            MeatAmount = bagModel.rocks.Amount,
            BonesAmount = bagModel.Wood.Amount,
            SoulsAmount = bagModel.Runes.Amount,
            MetalAmount = bagModel.metal.Amount,
            CoinsAmount = bagModel.gold.Amount,
            EquippedWeaponId = playerModel.Weapon.Id,
            CurrentWorldId = SceneManager.GetActiveScene().name,
        };
        data.WorldsProgress = CreateWorldProgressData();
        return data;
    }

    /// <summary>Each owned weapon with the catalogue's level, in the order owned; an id the catalogue does not
    /// know is left out with a warning, so the rest is still saved.</summary>
    public List<UnlockedWeaponData> CreateUnlockedWeaponsData()
    {
        var weapons = new List<UnlockedWeaponData>();
        foreach (var id in playerModel.UnlockedWeapons.Weapons.Keys)
        {
            if (weaponRepository.TryGetWeaponItemById(id, out var item))
            {
                weapons.Add(new UnlockedWeaponData(item.Id, item.WeaponLevel));
            }
            else if (unknownWeapons.Add(id))
            {
                Log.Warning($"[GameSaver] The owned weapon {id} is not in the weapon catalogue; it is left out of the save.");
            }
        }

        return weapons;
    }

    public List<WorldData> CreateWorldProgressData()
    {
        var sceneName = SceneManager.GetActiveScene().name;
        var world = new WorldData
        {
            Id = sceneName,
            Doors = CreateDoorss(FindObjectsOfType<DoorToRoom>(true)),
            Silos = CreateSilos(),
        };
        var stored = loadDataPresenter.Execute();
        if (stored is null) return [world];
        var worlds = stored.WorldsProgress;
        var index = worlds.FindIndex(w => string.Equals(w.Id, sceneName, StringComparison.Ordinal));
        if (index >= 0) worlds.RemoveAt(index);
        worlds.Add(world);
        return worlds;
    }

    public List<DoorData> CreateDoorss(DoorToRoom[] doors)
    {
        var records = new List<DoorData>(doors.Length);
        for (var i = 0; i < doors.Length; i++) records.Add(new DoorData(doors[i].Id, doors[i].IsOpen));
        return records;
    }

    public List<SiloData> CreateSilos()
    {
        var records = new List<SiloData>(silosView.Length);
        for (var i = 0; i < silosView.Length; i++)
        {
            var deposit = silosView[i];
            records.Add(new SiloData(deposit.Id, deposit.Model?.DepositedResources ?? 0));
        }

        return records;
    }

    protected override void Start()
    {
        playerModel = FindObjectOfType<PlayerInstaller>(true)?.PlayerDomainInstance!;
        bagModel = FindObjectOfType<PlayerResourcesBag>(true)?.Model!;
        silosView = FindObjectsOfType<ResourcesDeposit>(true);
        sceneTaken = true;
    }

    protected override void Update()
    {
        currentTime += Time.deltaTime;
        if (currentTime >= saveInterval) SaveSafely("periodic");
    }

    // Closing the window or quitting stores the game first, as a desktop game is expected to.
    protected override void OnApplicationQuit()
    {
        // A stage quit before its first frame has nothing new to store.
        if (sceneTaken) SaveSafely("at quit");
    }

    private void SaveSafely(string when)
    {
        if (presenter is null || playerModel is null || bagModel is null)
        {
            currentTime = 0f;
            Log.Warning($"[GameSaver] The {when} save was skipped: the saver was not wired to a stage.");
            return;
        }

        try
        {
            SaveGame();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailures.Add(FailureKind);
            Log.Error($"[GameSaver] The {when} save could not be written: {e.Message}");
        }
    }
}
