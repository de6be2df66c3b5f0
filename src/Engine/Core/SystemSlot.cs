namespace Engine.Core;

/// <summary>The points of the frame where <see cref="EngineLoop"/> calls its systems, in frame order.</summary>
internal enum SystemSlot
{
    /// <summary><see cref="EngineSystem.Input"/>: device events are delivered.</summary>
    Input = 0,

    /// <summary><see cref="EngineSystem.PhysicsStep"/>: one physics step.</summary>
    Physics = 1,

    /// <summary><see cref="EngineSystem.AfterUpdate"/>: after Update and the timed routines.</summary>
    AfterUpdate = 2,

    /// <summary><see cref="EngineSystem.AfterLateUpdate"/>: after LateUpdate, before drawing.</summary>
    AfterLateUpdate = 3,
}
