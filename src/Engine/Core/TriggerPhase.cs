namespace Engine.Core;

/// <summary>Which trigger report a physics step delivers.</summary>
public enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
