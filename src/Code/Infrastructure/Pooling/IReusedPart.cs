namespace Code.Infrastructure.Pooling;

/// <summary>
/// A part of an object that a pool keeps and uses again: <see cref="Reuse"/> sets back what its waking and
/// its life set, drawing anew what a new one draws when it wakes, so that the reused object is as a new one.
/// </summary>
public interface IReusedPart
{
    /// <summary>Called on the kept, switched-off object just before it is switched on again.</summary>
    void Reuse();
}
