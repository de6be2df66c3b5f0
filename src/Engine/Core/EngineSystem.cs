namespace Engine.Core;

/// <summary>
/// A subsystem the loop drives at fixed points of the frame (physics, navigation, animation, tweens,
/// particles, UI, input). Override only the slots you need. Systems stay registered across
/// <see cref="EngineLoop.Reset"/>; they clear their own state in <see cref="OnReset"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within a slot; <see cref="SystemOrder"/> says where the engine's own systems stand.</summary>
    public virtual int Order => SystemOrder.Default;

    /// <summary>Input events are delivered (fingers, keys).</summary>
    public virtual void Input() { }

    /// <summary>One physics step of <paramref name="deltaTime"/> game seconds.</summary>
    public virtual void PhysicsStep(float deltaTime) { }

    /// <summary>After Update and the timed routines: tweens, agents, animators, particles.</summary>
    public virtual void AfterUpdate() { }

    /// <summary>After LateUpdate, before drawing: layout, camera-dependent work.</summary>
    public virtual void AfterLateUpdate() { }

    /// <summary>A scene is gone; drop anything that belonged to it.</summary>
    public virtual void OnSceneUnloaded(Scene scene) { }

    /// <summary>The engine is reset (tests, a fresh start).</summary>
    public virtual void OnReset() { }
}
