/*
 * Builds a complete DoDamageToPlayer around a real player, game context and respawn action, so
 * that a test need only cause damage and read the outcome. The fakes share Log, which keeps the
 * order of calls across the ports visible. The player starts at the origin, and moving it changes
 * which respawn point is nearest.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using Code.Domain.SaveLoad;
using WorldPositionDomain;

namespace Code.Application.Tests.PlayerPresenters;

/// <summary>A player with two respawn points and every port of the damage action faked into one call log.</summary>
internal sealed class PlayerDamageRig
{
    public PlayerDamageRig()
    {
        Player = new Player(25, 5.5f, 4f, 7.5f);
        Player.Position = new WorldPosition(0f, 0f, 0f);
        Context = new GameContext { StageId = "Stage01", RoomId = "Room_2", EquippedWeaponId = "WeaponId_3" };
        // Its stageId matches the StageId above, and it is the entry that Deaths reads at index 0.
        Context.StageContext.Add(new StageContext { stageId = "Stage01", isStarted = true });
        Context.timeAlive = 12.9f;
        Changer = new FakePlayerPositionChanger(Log);
        Analytics = new FakeAnalyticsProvider(Log);
        Effects = new FakeHealthDisplayerEffects(Log);

        // The two nearest points are equally far from the origin; the earlier one must win.
        EarlierPoint = new WorldPosition(0f, 0f, 6f);
        // The far point comes first, so taking the first entry without measuring would fail too.
        var respawner = new PlayerRespawner(new[] { new WorldPosition(40f, 0f, 0f), EarlierPoint, new WorldPosition(6f, 0f, 0f) });
        Respawn = new RespawnPlayer(Player, respawner, Changer);
        Action = new DoDamageToPlayer(
            Player, new FakeHealthDisplayer(Log), Effects, Respawn, new FakePlayerSfx(Log), Context, Analytics);
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the fakes created there receive a log
    /// that already exists.
    /// </summary>
    public CallLog Log { get; } = new();

    public Player Player { get; }

    public GameContext Context { get; }

    public FakePlayerPositionChanger Changer { get; }

    public FakeAnalyticsProvider Analytics { get; }

    public FakeHealthDisplayerEffects Effects { get; }

    public WorldPosition EarlierPoint { get; }

    public RespawnPlayer Respawn { get; }

    public DoDamageToPlayer Action { get; }

    public int Deaths => Context.StageContext[0].numberOfDeaths;

    /// <summary>
    /// Fills the gauge and then changes the form on the player itself, so no transformation
    /// presenter runs and the change leaves no entry in Log.
    /// </summary>
    public void TurnIntoBeast()
    {
        Player.CurrentEnergy = Player.MaximumEnergy;
        Player.ChangeToBeastMode();
    }
}
