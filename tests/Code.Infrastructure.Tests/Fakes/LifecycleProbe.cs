/*
 * Turns the engine's lifecycle callbacks into lines of a list supplied by the test, so probes
 * sharing one list show the order of calls across objects.
 */
using Engine.Core;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>Logs "name:Awake", "name:Start", "name:OnEnable" and "name:OnDisable".</summary>
public class LifecycleProbe : Behaviour
{
    private readonly string probeName;
    /// <summary>
    /// Held by reference, so a test can clear it between steps.
    /// </summary>
    private readonly List<string> log;

    public LifecycleProbe(string probeName, List<string> log)
    {
        this.probeName = probeName;
        this.log = log;
    }

    protected override void Awake() => log.Add($"{probeName}:Awake");

    protected override void OnEnable() => log.Add($"{probeName}:OnEnable");

    protected override void OnDisable() => log.Add($"{probeName}:OnDisable");

    protected override void Start() => log.Add($"{probeName}:Start");
}
