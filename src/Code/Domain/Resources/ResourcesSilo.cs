namespace Code.Domain.Resources;

/// <summary>
/// One silo of a door: asks for an amount of one resource kind and draws it from the player's bag at a pace
/// that would fill it in <see cref="maxDepositTime"/> seconds, while its door lets it. Nothing ever takes
/// resources back out. All arithmetic is single precision on purpose: the frame-by-frame pace depends on it.
/// </summary>
public abstract class ResourcesSilo
{
    // A silo of a single unit would otherwise wait the whole deposit time for it.
    private const float SingleUnitDepositTime = 0.1f;

    /// <summary>Seconds over which a full deposit is paced.</summary>
    public float maxDepositTime;

    /// <summary>Seconds banked towards the next whole unit; rescaled, not reset, when units fall due.</summary>
    public float timeCounter;

    protected ResourcesSilo(float depositTime, int initialRequiredResources)
    {
        InitialRequiredResources = initialRequiredResources;
        CurrentRequiredResources = initialRequiredResources;
        maxDepositTime = initialRequiredResources == 1 ? SingleUnitDepositTime : depositTime;
    }

    public int InitialRequiredResources { get; set; }

    /// <summary>What is still missing; negative when a saved amount exceeded the requirement.</summary>
    public int CurrentRequiredResources { get; set; }

    public int DepositedResources { get; set; }

    /// <summary>Switched on by the door while the character stands in it.</summary>
    public bool CanDeposit { get; set; }

    public bool IsFull => DepositedResources >= InitialRequiredResources;

    public float ResourcesPerSecond => InitialRequiredResources / maxDepositTime;

    public float PercentageOfDepositPerSecond => 100f / ResourcesPerSecond;

    /// <summary>Whole percent deposited, truncated; 0 for a silo that asks for nothing.</summary>
    public int CompletionPercentage =>
        InitialRequiredResources == 0 ? 0 : DepositedResources * 100 / InitialRequiredResources;

    /// <summary>Takes up to <paramref name="resourcesToDeposit"/> of the silo's kind out of the bag.</summary>
    public abstract void SpendResources(PlayerBag playerBag, int resourcesToDeposit);

    /// <summary>One step of depositing with the frame time; does nothing (time included) while switched off.</summary>
    public void DepositResources(PlayerBag playerBag, float timeInSeconds)
    {
        if (!CanDeposit) return;
        timeCounter += timeInSeconds;
        var amount = GetMinimumAmountToDeposit();
        SpendResources(playerBag, amount);
        RecalculateRequiredResources();
    }

    /// <summary>
    /// The whole units due now, at most what is still missing. Once a unit is due the counter is divided by
    /// the rate (not reduced by the time used), which leaves a small remainder to carry on with.
    /// </summary>
    public int GetMinimumAmountToDeposit()
    {
        float due = ResourcesPerSecond * timeCounter;
        if (due >= 1f)
        {
            float scaled = timeCounter * PercentageOfDepositPerSecond;
            timeCounter = scaled / 100f;
        }

        return Math.Min((int)due, CurrentRequiredResources);
    }

    /// <summary>Counts <paramref name="depositedResources"/> as put in (a deposit, or a saved amount restored).</summary>
    public void UpdateDepositedAmount(int depositedResources)
    {
        CurrentRequiredResources -= depositedResources;
        DepositedResources += depositedResources;
    }

    /// <summary>A silo holding more than it asked for asks for nothing from then on.</summary>
    public void RecalculateRequiredResources()
    {
        if (CurrentRequiredResources < 0) InitialRequiredResources = 0;
    }

    /// <summary>Spends from the kind's bag resource and counts what was actually taken.</summary>
    protected void DepositFrom(Resource bagResource, int resourcesToDeposit)
    {
        if (resourcesToDeposit < 1) return;
        UpdateDepositedAmount(bagResource.Spend(resourcesToDeposit));
    }
}
