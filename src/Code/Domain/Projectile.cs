using WorldPositionDomain;

namespace Code.Domain;

/// <summary>
/// The result of one pull of the trigger. An empty projectile means no shot: nothing is spawned. The
/// flying object in the scene is a separate engine-side class.
/// </summary>
public class Projectile
{
    public Projectile()
    {
        Direction = new WorldPosition(0f, 0f, 0f);
    }

    public int Damage { get; set; }

    // Seconds left. The scene's flying projectile keeps its own timer, so this stays 0 in play.
    public float Lifetime { get; set; }

    public bool IsDestroyed { get; set; }

    public bool IsEmpty { get; set; }

    public WorldPosition Direction { get; set; }

    public static Projectile CreateEmpty() => new() { IsEmpty = true };

    public void UpdateLifetime(float timeInSeconds)
    {
        Lifetime -= timeInSeconds;
        if (Lifetime <= 0f)
        {
            IsDestroyed = true;
            Lifetime = 0f;
        }
    }
}
