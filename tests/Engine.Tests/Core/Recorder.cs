/*
 * Gives tests one ordered list of callbacks across objects, as each override adds its own name and
 * the object's name.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes each callback it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Static, so lines stay from test to test until a constructor clears them.
    /// </summary>
    public static readonly List<string> Journal = new();

    public Action<Recorder>? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"Awake {name}");

    protected override void OnEnable() => Journal.Add($"OnEnable {name}");

    protected override void Start() => Journal.Add($"Start {name}");

    protected override void Update()
    {
        Journal.Add($"Update {name}");
        // Runs after the line is added, so whatever the hook causes is journalled behind this
        // Update.
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"LateUpdate {name}");

    protected override void OnDisable() => Journal.Add($"OnDisable {name}");

    protected override void OnDestroy() => Journal.Add($"OnDestroy {name}");
}
