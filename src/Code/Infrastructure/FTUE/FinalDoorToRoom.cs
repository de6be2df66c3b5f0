using System.Numerics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Reviews;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;

namespace Code.Infrastructure.FTUE;

/// <summary>
/// The last door of the game: the first time the player opens it the thanks-for-playing menu shows (once per
/// install), then the door opens as any door does. Only an opening by the player counts, that is one made by
/// the door's own frame tick once its silos are paid. The game loader reopening a door saved as open, at the
/// start of the stage, calls <see cref="SpawnZone"/> from outside that tick and shows nothing.
/// </summary>
public class FinalDoorToRoom : DoorToRoom
{
    /// <summary>The thanks-for-playing menu's template (scene value).</summary>
    public Template? thanksForPlayingMenuTemplate;

    private bool openingByPlayer;

    /// <summary>Raised once the player has opened the door (after the thanks menu shows, when it does).</summary>
    public event Action? OpenedByPlayer;

    public override void SpawnZone()
    {
        var byPlayer = openingByPlayer;
        if (byPlayer) ShowThanksOnce();
        base.SpawnZone();
        if (byPlayer) OpenedByPlayer?.Invoke();
    }

    protected override void Update()
    {
        openingByPlayer = true;
        try
        {
            base.Update();
        }
        finally
        {
            openingByPlayer = false;
        }
    }

    private void ShowThanksOnce()
    {
        var user = ServiceLocator.Instance.GetService<GameContext>().UserContext;
        if (user.hasShownThanksForPlayingMenu || thanksForPlayingMenuTemplate is null) return;
        thanksForPlayingMenuTemplate.Instantiate<ThanksForPlayingMenu>(Vector3.Zero, Quaternion.Identity).Show();
        user.hasShownThanksForPlayingMenu = true;
    }
}
