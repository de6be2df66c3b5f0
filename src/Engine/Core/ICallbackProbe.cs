namespace Engine.Core;

/// <summary>
/// Hears the frame loop enter and leave each behaviour's Update and LateUpdate and each system's slot, so a
/// benchmark can tell which of them allocates or costs. The game runs without one (<see cref="EngineLoop.Probe"/>
/// null); a probe must not throw.
/// </summary>
public interface ICallbackProbe
{
    /// <summary>The loop is about to call <paramref name="callee"/> (a behaviour or an engine system).</summary>
    void Enter(object callee);

    /// <summary>The call of <paramref name="callee"/> is over (its exception, if any, already caught).</summary>
    void Leave(object callee);
}
