namespace Code.Domain.Resources;

/// <summary>An amount of one resource kind in the player's bag. Only spending keeps it from going below zero.</summary>
public class Resource
{
    public Resource()
    {
    }

    public Resource(int amount)
    {
        Amount = amount;
    }

    public int Amount { get; set; }

    /// <summary>Takes up to <paramref name="spendAmount"/> and returns what was taken: never more than is there.</summary>
    public int Spend(int spendAmount)
    {
        var taken = GetMinimumAmountToSpend(spendAmount);

        // A negative request (or a negative amount already held) takes nothing, so a spend never raises the
        // amount and never drives it below zero.
        if (taken <= 0) return 0;
        Amount -= taken;
        return taken;
    }

    /// <summary>The smaller of the amount held and <paramref name="amountToSpend"/>; changes nothing.</summary>
    public int GetMinimumAmountToSpend(int amountToSpend) => Math.Min(Amount, amountToSpend);
}
