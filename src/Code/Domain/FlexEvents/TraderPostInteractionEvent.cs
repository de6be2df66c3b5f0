/*
 * Describes one trade: the resource given, the resource received, the amount and the rate, with
 * the room and stage where it happened. Rate and amount are stored as given; nothing is computed
 * from them.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"trader_post_interaction": rocks were traded for runes.</summary>
public class TraderPostInteractionEvent : FlexEvent
{
    private const string ConversionRateKey = "conversion_rate";
    private const string RoomIdKey = "room_id";
    private const string StageIdKey = "stage_id";
    private const string TradedAmountKey = "traded_amount";
    private const string ResourceInIdKey = "resource_in_id";
    private const string ResourceOutIdKey = "resource_out_id";

    public TraderPostInteractionEvent(string eventName)
        : base(eventName)
    {
    }

    /// <summary>
    /// Binds to the double overload, so even a rate of 2 keeps the Double kind and does not turn
    /// into an Int.
    /// </summary>
    public void SetConversionRate(double conversionRate) => RegisterParameter(ConversionRateKey, conversionRate);

    public void SetRoomId(string roomId) => RegisterParameter(RoomIdKey, roomId);

    public void SetStageId(string stageId) => RegisterParameter(StageIdKey, stageId);

    public void SetTradedAmount(int tradedAmount) => RegisterParameter(TradedAmountKey, tradedAmount);

    public void SetResourceInId(string resourceId) => RegisterParameter(ResourceInIdKey, resourceId);

    public void SetResourceOutId(string resourceId) => RegisterParameter(ResourceOutIdKey, resourceId);
}
