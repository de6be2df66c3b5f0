namespace Engine.UI;

/// <summary>Padding inside a layout, in canvas units.</summary>
public readonly record struct RectOffset(float left, float right, float top, float bottom)
{
    public static RectOffset All(float each) => new(each, each, each, each);

    public float horizontal => left + right;

    public float vertical => top + bottom;
}
