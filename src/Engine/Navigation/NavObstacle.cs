using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Makes the solid colliders of its object and its children carve the walk grid, whatever their layers,
/// and keeps the grid in step with them: when the object is deactivated (a door that opens) the cells it
/// covered open again; when it is activated they close. While this component is switched off its colliders
/// do not count for the grid at all. Colliders on the obstacle layers need no such component: the grid
/// follows them being switched on and off too; this one is for obstacles on other layers and for ones
/// made after the grid was baked.
/// </summary>
public sealed class NavObstacle : Component
{
    private readonly List<Collider> colliders = new();

    protected override void OnEnable()
    {
        colliders.Clear();
        var found = gameObject.GetComponentsInChildren<Collider>(includeInactive: true);
        for (var i = 0; i < found.Length; i++) colliders.Add(found[i]);
        NavigationSystem.Instance.AddCarver(this, colliders);
    }

    protected override void OnDisable() => NavigationSystem.Instance.CarverChanged(this);
}
