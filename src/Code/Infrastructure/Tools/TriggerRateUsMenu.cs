using System.Numerics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tools;

/// <summary>
/// A place in a stage where the player is asked to rate the game: when the character walks into its trigger
/// volume and the prompt rules allow one (the first time, then only in some sessions, once a run, never after
/// a store review), a rate-us menu is built from <see cref="rateUsMenuTemplate"/> and shown.
/// </summary>
public class TriggerRateUsMenu : Behaviour
{
    private const string PlayerTag = "Player";

    /// <summary>The rate-us menu's template (scene value).</summary>
    public Template? rateUsMenuTemplate;

    public GameContext? context;

    protected override void Awake()
    {
        context = ServiceLocator.Instance.GetService<GameContext>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || context is null || rateUsMenuTemplate is null) return;
        if (!context.UserContext.CanShowReviewRequest()) return;
        rateUsMenuTemplate.Instantiate<RateUsMenu>(Vector3.Zero, Quaternion.Identity).Show();
    }
}
