namespace Engine.UI;

/// <summary>
/// A picture for the UI described as shapes on a square from (−1, −1), its top-left, to (1, 1), its
/// bottom-right (y grows down, as on the screen). The backend draws the shapes in order over the image's
/// box, each in its own colour multiplied by the image's, so a picture is sharp at any size and tints as a
/// whole. The game describes its pictures with <see cref="PictureBuilder"/> and registers them in the
/// <see cref="PictureRegistry"/>.
/// </summary>
public sealed class Picture
{
    private readonly PictureShape[] shapeList;

    public Picture(string name, IEnumerable<PictureShape> shapes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(shapes);
        shapeList = shapes.ToArray();
        if (shapeList.Length == 0) throw new ArgumentException($"The picture '{name}' has no shapes.", nameof(shapes));
        this.name = name;
    }

    public string name { get; }

    /// <summary>The shapes, in drawing order.</summary>
    public IReadOnlyList<PictureShape> shapes => shapeList;

    /// <summary>True when the picture is a single ring round its centre: a radial fill then fills that ring.</summary>
    public bool IsRing(out PictureShape ring)
    {
        ring = shapeList[0];
        return shapeList.Length == 1 && ring.kind == PictureShapeKind.Ring && ring.a == System.Numerics.Vector2.Zero;
    }

    public override string ToString() => name;
}
