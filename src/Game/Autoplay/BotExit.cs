using System.Numerics;
using Code.Infrastructure.Utils;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Autoplay;

/// <summary>
/// The way out of a stage as the bot sees it: the stage exit's trigger volume, gone for once every door of
/// the stage is open and the exit shows (its room open), walked into and stood in until the next stage loads.
/// A stage without an exit, or with a door still closed, leaves the bot to its round.
/// </summary>
public sealed class BotExit
{
    private LoadSceneOnTrigger? exit;
    private Collider? area;

    /// <summary>True once the bot has stood inside the exit's volume.</summary>
    public bool entered { get; private set; }

    /// <summary>Whether the stage has a way out at all (shown or not yet).</summary>
    public bool present => exit != null;

    public void Find()
    {
        exit = EngineObject.FindObjectOfType<LoadSceneOnTrigger>(true);
        area = exit is null ? null : exit.GetComponent<Collider>();
    }

    /// <summary>Whether the stage is done and the exit is there to walk to.</summary>
    public bool IsOpen(BotDoors doors)
    {
        if (exit == null || area is null || !exit.gameObject.activeInHierarchy) return false;
        for (var i = 0; i < doors.doorCount; i++)
        {
            if (!doors.Door(i).IsOpen) return false;
        }
        return true;
    }

    /// <summary>The way into the exit from <paramref name="at"/>: along the route to its middle, zero once well inside.</summary>
    public Vector3 Steer(NavGrid grid, Vector3 at, BotRoute route, float deltaTime)
    {
        if (area is null) return Vector3.Zero;
        if (BotArea.Contains(area, at, BotArea.StandInset(area)))
        {
            if (!entered) Log.Info($"Autoplay: in the stage exit to {exit!.sceneName} at frame {Time.frameCount}.");
            entered = true;
            route.Clear();
            return Vector3.Zero;
        }
        var middle = BotArea.Middle(area, at);
        var way = route.Steer(grid, at, middle, deltaTime);
        var straight = Mathf.Flat(middle - at);
        // The last metres straight on: the grid may not know the arch that came with the last room.
        if (way != Vector3.Zero && straight.LengthSquared() > 4f) return way;
        return straight.LengthSquared() > 1e-6f ? Vector3.Normalize(straight) : Vector3.Zero;
    }
}
