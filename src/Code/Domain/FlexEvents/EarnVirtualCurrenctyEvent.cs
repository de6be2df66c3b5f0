/*
 * Reports a gain of gold by source, amount and currency name, with the event name supplied by the
 * caller.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"earn_virtual_currency": gold was earned in a room.</summary>
public class EarnVirtualCurrenctyEvent : FlexEvent
{
    private const string SourceIdKey = "source_id";
    /// <summary>
    /// SpendVirtualCurrencyEvent uses this key and virtual_currency_name too, so a rename here
    /// alone would make the two events differ.
    /// </summary>
    private const string ValueKey = "value";
    private const string VirtualCurrencyNameKey = "virtual_currency_name";

    public EarnVirtualCurrenctyEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetSourceId(string sourceId) => RegisterParameter(SourceIdKey, sourceId);

    public void SetVirtualCurrencyAmount(int amount) => RegisterParameter(ValueKey, amount);

    public void SetVirtualCurrencyName(string currencyName) => RegisterParameter(VirtualCurrencyNameKey, currencyName);
}
