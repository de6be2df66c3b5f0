/*
 * Logs the requested speed in the shared CallLog, formatted by CallLog.Of, and moves nothing.
 */
using Code.Application.PlayerPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerNavigator : PlayerNavigator
{
    private readonly CallLog log;

    public FakePlayerNavigator(CallLog log)
    {
        this.log = log;
    }

    public void NavigateWithSpeed(float speed) => log.Add($"NavigateWithSpeed({CallLog.Of(speed)})");
}
