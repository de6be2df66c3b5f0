namespace Engine.Physics;

/// <summary>Work done on each broadphase candidate; a struct, so the grid's loops specialise and inline it.</summary>
internal interface ISlotVisitor
{
    /// <summary>A cheap test on the candidate's broadphase record, made after the bounds, layer and trigger
    /// filters; true when <see cref="Visit"/> should see it.</summary>
    bool Admits(in ColliderProxy p);

    /// <summary>Handles one candidate (already past the filters); false stops the query.</summary>
    bool Visit(int slot);
}
