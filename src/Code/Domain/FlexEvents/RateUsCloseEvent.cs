/*
 * Carries the option chosen in the rate-us menu as a plain integer, whose meaning the caller
 * settles.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"rate_us_close": the rate-us menu was closed.</summary>
public class RateUsCloseEvent : FlexEvent
{
    private const string SelectedOptionKey = "selected_option";

    public RateUsCloseEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetSelectedOption(int selectedOption) => RegisterParameter(SelectedOptionKey, selectedOption);
}
