namespace Game.Autoplay;

/// <summary>An errand and, for <see cref="BotErrand.PayDoor"/>, the index of the door among the candidates.</summary>
public readonly struct BotSpendPlan
{
    public BotSpendPlan(BotErrand errand, int door = -1)
    {
        this.errand = errand;
        this.door = door;
    }

    public readonly BotErrand errand;

    public readonly int door;

    public static BotSpendPlan None => new(BotErrand.None);

    public override string ToString() => errand == BotErrand.PayDoor ? $"{errand} {door}" : errand.ToString();
}
