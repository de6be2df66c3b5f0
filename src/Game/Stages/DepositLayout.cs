namespace Game.Stages;

/// <summary>One silo of a door: the <see cref="kind"/> of <see cref="DepositKinds"/> it takes and how many it needs.</summary>
public sealed class DepositLayout
{
    public string kind = "";

    public int resourcesNeeded;
}
