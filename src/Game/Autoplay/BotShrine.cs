using System.Numerics;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// The bot at the liche shrines: passing within <see cref="PassDistance"/> of a shown shrine while no upgrade
/// runs, it walks into the shrine's trigger (at the side of the solid obelisk nearest to it), stands there while
/// the reel spins, and takes whatever card it stops on. A visit that gives nothing for a while is given up
/// and the shrine left alone for <see cref="RestSeconds"/>.
/// </summary>
public sealed class BotShrine
{
    /// <summary>Metres on the flat within which a shrine is worth the detour.</summary>
    public const float PassDistance = 14f;

    /// <summary>Seconds at or on the way to a shrine without an upgrade before the visit is given up, and the rest after.</summary>
    public const float GiveUpSeconds = 12f;
    public const float RestSeconds = 20f;

    // Metres from the obelisk's middle to where the bot stands: clear of its solid box, inside the trigger.
    private const float StandOff = 1.45f;

    private LicheUpgradesEntrance[] entrances = [];
    private LicheUpgradesReel? reel;
    private int visiting = -1;
    private float visitClock;
    private float restUntil;

    public void Find()
    {
        entrances = EngineObject.FindObjectsOfType<LicheUpgradesEntrance>(true);
        reel = EngineObject.FindObjectOfType<LicheUpgradesReel>(true);
        visiting = -1;
    }

    /// <summary>Presses the reel's confirm button whenever it shows: the bot takes what the reel gives. The note
    /// that an upgrade still runs it closes at once, as a player would (a menu open on screen takes the stick).</summary>
    public void TakeWonCard()
    {
        if (reel is null) return;
        if (reel.IsShowingRunningNotice) reel.Hide();
        var confirm = reel.applyUpgradeButton;
        if (confirm != null && confirm.gameObject.activeInHierarchy) confirm.applyUpgradeButton?.Press();
    }

    /// <summary>Closes the reel when it is open (it takes the stick from the walk), as a pad player would with B.</summary>
    public void CloseReel()
    {
        if (reel is not null && reel.reelContainer != null && reel.reelContainer.activeInHierarchy) reel.Hide();
    }

    /// <summary>True while the bot means to be at a shrine; <paramref name="direction"/> is the walk there, zero once in it.</summary>
    public bool Steer(NavGrid grid, Vector3 at, BotRoute route, float now, float deltaTime, out Vector3 direction)
    {
        direction = Vector3.Zero;
        if (!Wanted(grid, at, now))
        {
            visiting = -1;
            return false;
        }
        visitClock += deltaTime;
        if (visitClock > GiveUpSeconds)
        {
            restUntil = now + RestSeconds;
            visiting = -1;
            return false;
        }
        if (entrances[visiting].IsPlayerInside)
        {
            route.Clear();
            return true;
        }
        direction = route.Steer(grid, at, StandingPoint(grid, visiting, at), deltaTime);
        return true;
    }

    // A shrine to visit now: the one in hand, else the nearest shown one within reach; none while an upgrade runs.
    private bool Wanted(NavGrid grid, Vector3 at, float now)
    {
        if (reel is null || now < restUntil || reel.applyUpgradeButton.presenter is not { RunningUpgrade: null }) return false;
        if (visiting >= 0 && IsShown(visiting)) return true;
        visiting = -1;
        var best = PassDistance * PassDistance;
        for (var i = 0; i < entrances.Length; i++)
        {
            if (!IsShown(i)) continue;
            var d = Mathf.Flat(entrances[i].transform.position - at).LengthSquared();
            if (d >= best || !grid.IsWalkable(grid.CellAt(StandingPoint(grid, i, at)))) continue;
            best = d;
            visiting = i;
        }
        visitClock = 0f;
        return visiting >= 0;
    }

    private bool IsShown(int shrine) => entrances[shrine] != null && entrances[shrine].gameObject.activeInHierarchy;

    // The walkable point round the obelisk nearest to the bot, of eight; the one towards the bot when none is.
    private Vector3 StandingPoint(NavGrid grid, int shrine, Vector3 at)
    {
        var middle = entrances[shrine].transform.position;
        var towards = Mathf.Flat(at - middle);
        var fallback = middle + (towards.LengthSquared() > 1e-6f ? Vector3.Normalize(towards) : Vector3.UnitX) * StandOff;
        var best = float.MaxValue;
        var chosen = fallback;
        for (var i = 0; i < 8; i++)
        {
            var (x, z) = MathF.SinCos(i * MathF.Tau / 8f);
            var point = middle + new Vector3(x, 0f, z) * StandOff;
            var d = Mathf.Flat(point - at).LengthSquared();
            if (d >= best || !grid.IsWalkable(grid.CellAt(point))) continue;
            best = d;
            chosen = point;
        }
        return chosen;
    }
}
