using Code.Application.ResourcesSiloPresenters;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.ResourcesTraders;

/// <summary>
/// The trader post: while the character stands in its trigger volume, rocks from the bag turn into runes
/// every frame tick, and leaving sums the visit up in one analytics event. The arrow over the post (if it
/// has one among its children) hides while the character is there.
/// </summary>
public class RocksForRunesTraderPost : Behaviour, ITraderPostEffects
{
    /// <summary>Layers of the character's colliders (scene value).</summary>
    public LayerMask playerLayer;

    public TraderPostEffects? effects;

    /// <summary>The arrow over the post, found among its children at creation.</summary>
    public WorldSpaceArrowIndicator? indicator;

    public TradeRocksForRunes? presenter;

    public bool isPlayerInZone;

    // The character's colliders inside the volume: it has more than one (the controller and the claw ball),
    // and a visit lasts from the first one in to the last one out.
    private int playerCollidersInside;

    public void Configure(TradeRocksForRunes presenter) => this.presenter = presenter;

    /// <summary>Rocks fly into the post, runes fly out.</summary>
    public void DoTradeEffect() => effects?.DoDepositEffect();

    protected override void Awake()
    {
        indicator = GetComponentInChildren<WorldSpaceArrowIndicator>(true);
    }

    protected override void Update()
    {
        if (isPlayerInZone)
        {
            presenter?.Execute(Time.deltaTime);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!playerLayer.Contains(other.gameObject))
        {
            return;
        }

        playerCollidersInside++;
        if (playerCollidersInside > 1)
        {
            return;
        }

        indicator?.gameObject.SetActive(false);
        isPlayerInZone = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!playerLayer.Contains(other.gameObject) || playerCollidersInside == 0)
        {
            return;
        }

        playerCollidersInside--;
        if (playerCollidersInside > 0)
        {
            return;
        }

        indicator?.gameObject.SetActive(true);
        isPlayerInZone = false;
        presenter?.StopTrade();
    }
}
