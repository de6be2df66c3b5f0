using Code.Application.EnemyPresenters;
using Code.Application.PlayerPresenters;
using Code.Infrastructure.LootResources;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Enemies.LootBags;

/// <summary>
/// What a dying enemy leaves: its gold and resource pickups scattered around the body, and one step of the
/// player's energy. Which resource drops is the <see cref="lootTemplate"/> set on the body.
/// </summary>
public abstract class EnemyLootBag : Behaviour, EnemyLoot
{
    /// <summary>Layers of walkable ground the pickups land on (scene value).</summary>
    public LayerMask groundLayer;

    /// <summary>The gold pickup (scene value).</summary>
    public Template goldTemplate = null!;

    /// <summary>The pickup of this enemy's stage resource (scene value).</summary>
    public Template lootTemplate = null!;

    public ResourceFactory resourceFactory = null!;

    public IncreasePlayerEnergy presenter = null!;

    public void Configure(IncreasePlayerEnergy increaseEnergyPresenter) => presenter = increaseEnergyPresenter;

    public virtual void DropGold(int goldUnits, int goldWorth) =>
        resourceFactory.CreateResource(goldUnits, goldWorth, goldTemplate);

    public virtual void DropLoot(int unitsOfLoot, int unitWorth) =>
        resourceFactory.CreateResource(unitsOfLoot, unitWorth, lootTemplate);

    public virtual void DropEnergy() => presenter.Execute();

    protected abstract void CreateLootBag();

    // On wake-up rather than at start: a body can die in the very frame it was made.
    protected override void Awake()
    {
        resourceFactory = new ResourceFactory(transform, groundLayer);
        CreateLootBag();
    }
}
