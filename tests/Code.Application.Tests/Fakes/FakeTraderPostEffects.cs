/*
 * Logs the trade effect with empty parentheses, so an expected entry must read exactly
 * "DoTradeEffect()".
 */
using Code.Application.ResourcesSiloPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeTraderPostEffects : ITraderPostEffects
{
    private readonly CallLog log;

    public FakeTraderPostEffects(CallLog log)
    {
        this.log = log;
    }

    public void DoTradeEffect() => log.Add("DoTradeEffect()");
}
