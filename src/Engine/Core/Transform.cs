/*
 * Stores each object's local position, rotation and scale and derives the world values only when
 * they are read. Local setters end in MarkDirty, which flags this transform and its descendants;
 * world getters call Refresh, which recomputes from the parent chain and caches the result. World
 * setters convert through the parent and write the local fields, so the local values are the
 * source of truth. SetParent keeps the child lists, the scene's root list, the scene references
 * and the active state in step.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World axes: X right, Y up, Z forward;
/// <see cref="forward"/> is the local +Z turned by the rotation.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Transform? parentTransform;
    /// <summary>
    /// While this is true the world fields below are stale, and every descendant is flagged too;
    /// MarkDirty relies on that.
    /// </summary>
    private bool worldDirty = true;
    private Vector3 worldPos;
    private Quaternion worldRot = Quaternion.Identity;
    private Vector3 worldScl = Vector3.One;

    internal List<Transform> Children => children;

    /// <summary>True after any change of this transform or an ancestor; cleared by whoever reads it.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    /// <summary>The first direct child with that name, or null.</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == childName) return child;
        }
        return null;
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotations.ToEuler(localRot);
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set
        {
            if (parentTransform is null) localPosition = value;
            else localPosition = parentTransform.InverseTransformPoint(value);
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            if (parentTransform is null) localRotation = value;
            else localRotation = Quaternion.Inverse(parentTransform.rotation) * value;
        }
    }

    public Vector3 eulerAngles
    {
        get => Rotations.ToEuler(rotation);
        set => rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated parents.</summary>
    public Vector3 lossyScale
    {
        get { Refresh(); return worldScl; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Local to world: scale, then rotate, then translate, up the parent chain.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScl) * Matrix4x4.CreateFromQuaternion(worldRot) * Matrix4x4.CreateTranslation(worldPos);
        }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        // With world position (5,0,0), scale 2 and no rotation, local (1,0,0) becomes (7,0,0).
        return worldPos + Vector3.Transform(local * worldScl, worldRot);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // Undoes TransformPoint in reverse order: translation, rotation, then scale. In the same
        // example (7,0,0) becomes (2,0,0), then (1,0,0).
        var unrotated = Vector3.Transform(world - worldPos, Quaternion.Inverse(worldRot));
        return new Vector3(Divide(unrotated.X, worldScl.X), Divide(unrotated.Y, worldScl.Y), Divide(unrotated.Z, worldScl.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>Turns the object so its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // Below a distance of about 0.000001 there is no usable direction, so the rotation stays
        // as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotations.LookRotation(dir, worldUp);
    }

    /// <summary>Rotates by Euler angles in degrees, about the local axes (or world axes when asked).</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToWorld = false)
    {
        // In a quaternion product the right factor acts first: delta on the left turns about world
        // axes, delta on the right about the object's own axes.
        var delta = Rotations.Euler(eulerDegrees);
        if (relativeToWorld) rotation = delta * rotation;
        else localRotation = localRot * delta;
    }

    public void Rotate(Vector3 axis, float angleDegrees, bool relativeToWorld = false)
    {
        // CreateFromAxisAngle needs a unit axis and radians, so the axis may have any length
        // except zero.
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angleDegrees * Mathf.Deg2Rad);
        if (relativeToWorld) rotation = delta * rotation;
        else localRotation = localRot * delta;
    }

    public void Translate(Vector3 delta, bool relativeToWorld = false) =>
        position += relativeToWorld ? delta : TransformDirection(delta);

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: to the scene root).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // IsUnder counts the transform itself, so parenting to itself is refused as well as to a
        // descendant; a loop would make root and Refresh run without end.
        if (newParent is not null && newParent.IsUnder(this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        var wasActive = gameObject.activeInHierarchy;
        // World values must be read before the link changes, while they still come from the old
        // parent.
        var pos = position;
        var rot = rotation;
        var scl = lossyScale;
        if (parentTransform is null) gameObject.scene.RemoveRoot(gameObject);
        else parentTransform.children.Remove(this);
        parentTransform = newParent;
        if (newParent is null) gameObject.scene.AddRoot(gameObject);
        else
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.gameObject.scene);
        }
        if (worldPositionStays)
        {
            position = pos;
            rotation = rot;
            // A world scale of 2 under a parent scale of 4 needs a local scale of 0.5; a parent
            // axis of 0 gives 0 through Divide.
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(scl.X, parentScale.X), Divide(scl.Y, parentScale.Y), Divide(scl.Z, parentScale.Z));
        }
        // Needed when the local values are kept: nothing above has flagged the cached world
        // values, which still belong to the old parent.
        MarkDirty();
        // Activity in the hierarchy can change with the parent, so Lifecycle is told only when it
        // did.
        if (wasActive != gameObject.activeInHierarchy) Lifecycle.RefreshHierarchy(gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        // The count is taken after the removal, so with three siblings index 99 becomes 2, the
        // last place, and a negative index becomes 0.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>True when this transform is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    internal bool IsUnder(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (ReferenceEquals(t, ancestor)) return true;
        }
        return false;
    }

    internal void SetSceneRecursive(Scene newScene)
    {
        gameObject.scene = newScene;
        for (var i = 0; i < children.Count; i++) children[i].SetSceneRecursive(newScene);
    }

    /// <summary>
    /// A zero scale cannot be inverted, so the result is 0 instead of infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    private void MarkDirty()
    {
        hasChanged = true;
        // Already flagged means the descendants are flagged too, so repeated writes before a read
        // do not walk the subtree again.
        if (worldDirty) return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        if (parentTransform is null)
        {
            worldPos = localPos;
            worldRot = localRot;
            worldScl = localScl;
        }
        else
        {
            // The parent comes first because the lines below read its cached fields directly.
            parentTransform.Refresh();
            worldRot = Quaternion.Normalize(parentTransform.worldRot * localRot);
            worldScl = parentTransform.worldScl * localScl;
            // A parent at (10,0,0) with scale 2 and no rotation puts local (3,0,0) at (16,0,0).
            worldPos = parentTransform.worldPos + Vector3.Transform(localPos * parentTransform.worldScl, parentTransform.worldRot);
        }
        worldDirty = false;
    }
}
