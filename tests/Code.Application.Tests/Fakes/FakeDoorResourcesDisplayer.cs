/*
 * Records the resource count it is asked to show as a log entry, without displaying anything.
 */
using Code.Application.ResourcesSiloPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeDoorResourcesDisplayer : DoorResourcesDisplayer
{
    private readonly CallLog log;

    public FakeDoorResourcesDisplayer(CallLog log)
    {
        this.log = log;
    }

    public void UpdateDisplay(int resources) => log.Add($"UpdateDisplay({resources})");
}
