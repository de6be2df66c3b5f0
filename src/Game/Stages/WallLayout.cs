namespace Game.Stages;

/// <summary>A straight wall from <see cref="from"/> to <see cref="to"/> ([x, z] on the ground), standing on <see cref="bottom"/>.</summary>
public sealed class WallLayout
{
    public float[] from = [];

    public float[] to = [];

    /// <summary>Metres tall, and thick.</summary>
    public float height = 3f;

    public float thickness = 1f;

    public float bottom;

    /// <summary>Turns see-through while it stands between the camera and the character.</summary>
    public bool fades = true;
}
