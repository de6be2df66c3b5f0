using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.FTUE.FtueComponent;

/// <summary>A trigger volume where the first pack of enemies meets the character: its entry reports the
/// step, and the object goes on the next frame tick.</summary>
public class FtueFourComponent : Behaviour
{
    /// <summary>Layers of the character's colliders (scene value).</summary>
    public LayerMask playerLayer;

    public FtueFour? ftue;

    public bool isFtueCompleted;

    protected override void Awake() => ftue ??= Ftue.FromServices<FtueFour>();

    protected override void Update()
    {
        if (isFtueCompleted) Destroy(gameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isFtueCompleted || !playerLayer.Contains(other.gameObject)) return;
        ftue?.Execute();
        isFtueCompleted = true;
    }
}
