namespace Engine.Physics;

/// <summary>
/// The game's physics layers by number, and the table of their names. The numbers are fixed here; the names
/// start from <see cref="DefaultName"/> and the game may rename or add layers with <see cref="SetName"/>
/// (<see cref="Physics"/> restores the defaults on an engine reset).
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Environment = 10;
    public const int Projectile = 11;
    public const int Pickup = 12;
    public const int Obstacle = 13;
    public const int Ground = 14;
    public const int Trigger = 15;

    /// <summary>How many layers there are (0 to 31).</summary>
    public const int Count = 32;

    private static readonly string[] names = new string[Count];

    static Layers() => RestoreDefaults();

    /// <summary>The name a layer has before the game renames it; "" for an unnamed layer.</summary>
    public static string DefaultName(int layer) => layer switch
    {
        Default => "Default",
        TransparentFX => "TransparentFX",
        IgnoreRaycast => "Ignore Raycast",
        Water => "Water",
        UI => "UI",
        Player => "Player",
        Enemy => "Enemy",
        Environment => "Environment",
        Projectile => "Projectile",
        Pickup => "Pickup",
        Obstacle => "Obstacle",
        Ground => "Ground",
        Trigger => "Trigger",
        _ => "",
    };

    /// <summary>Names a layer (8 to 31 are free for the game; 0–7 are the engine's but may be renamed too).
    /// An empty name leaves the layer unnamed. Names are matched exactly (case-sensitive).</summary>
    public static void SetName(int layer, string name)
    {
        Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        // The physics system puts the defaults back at an engine reset; make sure it is there to do so.
        PhysicsWorld.EnsureSystem();
        names[layer] = name;
    }

    /// <summary>The layer's current name, "" when unnamed.</summary>
    public static string GetName(int layer)
    {
        Check(layer);
        return names[layer];
    }

    /// <summary>The number of the layer with that exact name, or −1.</summary>
    public static int Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>Puts every name back to <see cref="DefaultName"/>.</summary>
    public static void RestoreDefaults()
    {
        for (var i = 0; i < Count; i++) names[i] = DefaultName(i);
    }

    /// <summary>Throws unless <paramref name="layer"/> is a layer number, 0 to 31.</summary>
    internal static void Check(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer runs from 0 to 31.");
    }
}
