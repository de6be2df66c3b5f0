namespace Code.Application.ResourcesSiloPresenters;

/// <summary>What the trader post shows when a trade goes through.</summary>
public interface ITraderPostEffects
{
    /// <summary>Plays one trade: rocks flying in, runes flying out.</summary>
    void DoTradeEffect();
}
