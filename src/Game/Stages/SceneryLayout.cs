namespace Game.Stages;

/// <summary>A prop: a <see cref="kind"/> of <see cref="SceneryKinds"/> at <see cref="position"/>, turned and sized.</summary>
public sealed class SceneryLayout
{
    public string kind = "";

    /// <summary>Where it stands, [x, y, z].</summary>
    public float[] position = [];

    /// <summary>Degrees about the vertical.</summary>
    public float yaw;

    public float scale = 1f;
}
