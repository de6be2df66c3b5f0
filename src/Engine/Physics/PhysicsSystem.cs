using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The physics step in the loop's physics slot, in this order: colliders re-read their transforms (moved
/// ones are re-listed in the grid), bodies move and are pushed out of solids, the overlapping pairs are
/// found, and the trigger and collision reports go out in pair order. A reset forgets every collider and
/// puts the settings (gravity, layer matrix, grid cell) back to their defaults; the layer names stay.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    public override void PhysicsStep(float deltaTime)
    {
        PhysicsWorld.SyncAll();
        BodyMotion.Step(deltaTime);
        ContactPairs.Collect();
        PhysicsWorld.EndStep();
        ContactPairs.Deliver();
    }

    public override void OnReset()
    {
        ContactPairs.Reset();
        PhysicsWorld.Reset();
        Physics.RestoreDefaults();
    }
}
