using System.Globalization;

namespace Code.Domain.SaveLoad;

/// <summary>
/// The long-lived record of how the player plays, stored under "ContextData". Field order is the stored
/// key order; <see cref="FpsContext"/> is never stored. Main thread only.
/// </summary>
public class GameContext
{
    private const int DpsDecimals = 2;

    public string StageId = "";
    public string RoomId = "";
    public string EquippedWeaponId = "WeaponId1";

    [SessionOnly]
    public FpsContext FpsContext = new();
    public FtueContext FtueContext = new();
    public List<StageContext> StageContext = new();
    public RoomContext RoomContext = new();
    public DoorContext DoorContext = new();
    public CommonContextData CommonContextData = new();
    public UserContext UserContext = new();

    // Seconds since the player last died (or since the context was created).
    public float timeAlive;

    /// <summary>Appends the stage record unless that stage was already started.</summary>
    public void AddStage(StageContext stageContext)
    {
        if (IsStageStarted(stageContext.stageId)) return;
        StageContext.Add(stageContext);
    }

    public bool IsStageStarted(string stageId)
    {
        for (var i = 0; i < StageContext.Count; i++)
        {
            var stage = StageContext[i];
            if (stage.isStarted && string.Equals(stage.stageId, stageId, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    /// <summary>
    /// Adds frame time to the equipped weapon in the current stage (when there is a stage record) and in the
    /// current room. Runs every frame: no allocation once the weapon records exist.
    /// </summary>
    public void UpdateWeaponUsage(float timeInSeconds)
    {
        var stage = CurrentStage();
        if (stage is not null) UpdateOrAddWeapon(stage.WeaponContext, timeInSeconds);
        UpdateOrAddWeapon(RoomContext.WeaponContext, timeInSeconds);
    }

    /// <summary>Adds time to the equipped weapon's record in the list, appending the record when missing.</summary>
    public void UpdateOrAddWeapon(List<WeaponContext> weaponContext, float timeInSeconds)
    {
        var record = WeaponUsage.Find(weaponContext, EquippedWeaponId);
        if (record is null)
        {
            record = new WeaponContext { weaponId = EquippedWeaponId };
            weaponContext.Add(record);
        }

        record.UpdateUsedTime(timeInSeconds);
    }

    public void IncreaseDefeatedEnemies() => RoomContext.DefeatedEnemies++;

    public void AddDamageDoneData(int damage) => RoomContext.AddDamageDoneData(damage);

    public void AddDamageTakenData(int damageToTake) => RoomContext.DamageTaken += damageToTake;

    /// <summary>Defeated enemies, average DPS, damage done, damage taken and most used weapon, joined by "_".</summary>
    public string GetCurrentRoomMissionResults()
    {
        var room = RoomContext;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}_{1}_{2}_{3}_{4}",
            room.DefeatedEnemies,
            room.GetAverageDps(),
            room.DamageDone,
            room.DamageTaken,
            room.GetMostUsedWeaponId());
    }

    /// <summary>
    /// Folds the current room into the current stage record and opens a new room. Without a current stage
    /// record nothing at all changes.
    /// </summary>
    public void UpdateCurrentStage(string newStageId, string newRoomId)
    {
        var stage = CurrentStage();
        if (stage is null) return;

        var room = RoomContext;
        stage.defeatedEnemies += room.DefeatedEnemies;

        // Each finished room weighs as much as all earlier rooms together.
        stage.averageDps = (room.GetAverageDps() + stage.averageDps) * 0.5;
        stage.damageDone += room.DamageDone;
        stage.damageTaken += room.DamageTaken;
        stage.doorsCrossed++;
        stage.secondsSpent += room.SecondsSpent;

        RoomContext = new RoomContext { RoomId = newRoomId };
        StageId = newStageId;
        RoomId = newRoomId;
        RoomContext.WeaponContext.Add(new WeaponContext { weaponId = EquippedWeaponId });
    }

    /// <summary>Counts the move from the current room to <paramref name="newRoomId"/>; nothing before a first room.</summary>
    public void UpdateRoomTransition(string newRoomId)
    {
        if (string.IsNullOrEmpty(RoomId)) return;
        CommonContextData.UpdateRoomTransition(RoomId + newRoomId);
    }

    public void ChangeEquippedWeapon(string weaponId) => EquippedWeaponId = weaponId;

    /// <summary>Counts a death in the current stage; without a stage record there is nowhere to count it.</summary>
    public void IncreasePlayerDeaths()
    {
        var stage = CurrentStage();
        if (stage is not null) stage.numberOfDeaths++;
    }

    /// <summary>Whole seconds of the current stage's finished rooms; 0 without a stage record.</summary>
    public int GetCurrentStageDuration() => CurrentStage()?.secondsSpent ?? 0;

    /// <summary>
    /// Seven fields joined by "_": defeated enemies, doors crossed, deaths, average DPS, damage done, damage
    /// taken, most used weapon. Without a stage record, the figures of an empty stage.
    /// </summary>
    public string GetCurrentStageMissionResults()
    {
        var stage = CurrentStage() ?? new StageContext();
        var average = Math.Round(stage.averageDps, DpsDecimals, MidpointRounding.ToEven);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}_{1}_{2}_{3}_{4}_{5}_{6}",
            stage.defeatedEnemies,
            stage.doorsCrossed,
            stage.numberOfDeaths,
            average,
            stage.damageDone,
            stage.damageTaken,
            stage.GetMostUsedWeaponId());
    }

    public void UpdateTimeAlive(float timeInSeconds) => timeAlive += timeInSeconds;

    public void ResetTimeAlive() => timeAlive = 0f;

    // The current stage record is the first one whose id equals StageId.
    private StageContext? CurrentStage()
    {
        for (var i = 0; i < StageContext.Count; i++)
        {
            if (string.Equals(StageContext[i].stageId, StageId, StringComparison.Ordinal)) return StageContext[i];
        }

        return null;
    }
}
