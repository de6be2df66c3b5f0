/*
 * Reports gold spent by currency, amount and item bought.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"spend_virtual_currency": gold was spent.</summary>
public class SpendVirtualCurrencyEvent : FlexEvent
{
    private const string VirtualCurrencyNameKey = "virtual_currency_name";
    private const string ValueKey = "value";
    private const string ItemNameKey = "item_name";

    public SpendVirtualCurrencyEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetVirtualCurrencyName(string currencyName) => RegisterParameter(VirtualCurrencyNameKey, currencyName);

    /// <summary>
    /// Stored without a change of sign: 50 passed is 50 stored, and the event name marks it as
    /// spent.
    /// </summary>
    public void SetVirtualCurrencyAmount(int amount) => RegisterParameter(ValueKey, amount);

    /// <summary>
    /// The id is stored under item_name, despite the method's name.
    /// </summary>
    public void SetItemId(string itemId) => RegisterParameter(ItemNameKey, itemId);
}
