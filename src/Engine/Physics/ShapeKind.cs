namespace Engine.Physics;

/// <summary>The three solids every collider reduces to.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
