namespace Code.Domain.FlexEvents;

/// <summary>"rate_us_view": the rate-us or thanks-for-playing menu was shown.</summary>
public class RateUsViewEvent : FlexEvent
{
    public RateUsViewEvent(string eventName)
        : base(eventName)
    {
    }
}
