namespace Engine.Physics;

/// <summary>Work done on each broadphase candidate; a struct, so the grid's loops specialise and inline it.</summary>
internal interface ISlotVisitor
{
    /// <summary>Handles one candidate (already past the bounds, layer and trigger filters); false stops the query.</summary>
    bool Visit(int slot);
}
