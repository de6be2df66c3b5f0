/*
 * Place builds a kinematic sphere body on the enemy layer, and Kill stores each source it is
 * given, so a test can read who killed it and how often.
 */
using System.Numerics;
using Code.Application;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Arena;

/// <summary>Something damageable on the enemy layer that writes down how it was killed (the beast's touch).</summary>
internal sealed class BeastTouchTarget : Behaviour, Damageable
{
    public List<string> kills { get; } = new();

    public static BeastTouchTarget Place(Vector3 at)
    {
        var go = new GameObject("Touch Target") { layer = GameLayers.Enemy };
        go.transform.position = at;
        var ball = go.AddComponent<SphereCollider>();
        // Radius 0.3 around a centre 1 up covers heights 0.7 to 1.3 above the given point.
        ball.radius = 0.3f;
        ball.center = new Vector3(0f, 1f, 0f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        return go.AddComponent<BeastTouchTarget>();
    }

    public void TakeDamage(int damageAmount, string source)
    {
    }

    public void Kill(string source) => kills.Add(source);
}
