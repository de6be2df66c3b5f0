namespace Game.Stages;

/// <summary>The stage's door effects: how resources fly into a gate and how an opened room's props drop in.</summary>
public sealed class DoorEffectsLayout
{
    /// <summary>Seconds of one resource's flight into the gate.</summary>
    public float depositDuration = 0.6f;

    /// <summary>Metres the flight rises over the middle of its path.</summary>
    public float height = 2f;

    /// <summary>Seconds the opened room's props take to drop from 5 m into place.</summary>
    public float moveDuration = 1f;

    /// <summary>The most flying resources of one kind that may wait to start.</summary>
    public int maxEffectResources = 6;
}
