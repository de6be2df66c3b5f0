namespace Game.Stages;

/// <summary>An upright box: its middle and its size, each [x, y, z].</summary>
public sealed class BoxLayout
{
    public float[] center = [];

    public float[] size = [];
}
