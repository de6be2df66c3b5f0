namespace Game.Stages;

/// <summary>A walkable rectangle of ground from <see cref="min"/> to <see cref="max"/> ([x, z] corners), its top at <see cref="height"/>.</summary>
public sealed class FloorLayout
{
    public float[] min = [];

    public float[] max = [];

    /// <summary>Metres: where the surface lies.</summary>
    public float height;

    /// <summary>Metres of ground below the surface (what shows at a pit's edge).</summary>
    public float depth = 3f;

    /// <summary>The ground it shows (<see cref="FloorSurfaces"/>); empty: the stage look's ground.</summary>
    public string surface = "";
}
