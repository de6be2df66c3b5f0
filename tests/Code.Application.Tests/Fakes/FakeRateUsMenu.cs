using Code.Application.GameReview;

namespace Code.Application.Tests.Fakes;

/// <summary>A rate-us menu that records its calls into a shared log.</summary>
public sealed class FakeRateUsMenu(CallLog log) : IRateUsMenu
{
    public void Show() => log.Add("Show");

    public void Hide() => log.Add("Hide");

    public void DisplayFeedbackMenu() => log.Add("DisplayFeedbackMenu");
}
