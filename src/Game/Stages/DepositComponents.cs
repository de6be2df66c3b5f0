using Code.Infrastructure.FTUE;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;

namespace Game.Stages;

/// <summary>The deposit component, counter field and icon of each kind a door's silo may take.</summary>
public static class DepositComponents
{
    /// <summary>Adds the kind's deposit component to <paramref name="door"/>, asking for <paramref name="needed"/>, its
    /// counter <paramref name="counter"/>; for a <paramref name="tutorial"/> silo (rocks or wood) the tutorial's.</summary>
    public static ResourcesDeposit Add(GameObject door, string kind, int needed, Text counter, bool tutorial = false)
    {
        ResourcesDeposit deposit = kind switch
        {
            DepositKinds.Rocks => (tutorial ? door.AddComponent<RocksDeposit_Ftue>() : door.AddComponent<RocksDeposit>()).With(d => d.rottenMeatCounter = counter),
            DepositKinds.Wood => (tutorial ? door.AddComponent<WoodDeposit_Ftue>() : door.AddComponent<WoodDeposit>()).With(d => d.bonesCounter = counter),
            DepositKinds.DarkOrbs => door.AddComponent<DarkOrbDeposit>().With(d => d.resourcesCounter = counter),
            DepositKinds.Runes => door.AddComponent<SoulsDeposit>().With(d => d.soulsCounter = counter),
            DepositKinds.Metal => door.AddComponent<MetalDeposit>().With(d => d.metalCounter = counter),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such deposit kind."),
        };
        deposit.resourcesNeeded = needed;
        return deposit;
    }

    public static Sprite Icon(string kind) => kind switch
    {
        DepositKinds.Rocks => GameIcons.Rock,
        DepositKinds.Wood => GameIcons.Log,
        DepositKinds.DarkOrbs => GameIcons.Orb,
        DepositKinds.Runes => GameIcons.Rune,
        DepositKinds.Metal => GameIcons.Ingot,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such deposit kind."),
    };

    private static T With<T>(this T component, Action<T> set)
    {
        set(component);
        return component;
    }
}
