using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What an <see cref="Image"/> shows: a <see cref="Picture"/>. One shared instance per name, handed out by
/// the <see cref="PictureRegistry"/>; when a picture is registered again under its name, every image showing
/// its sprite shows the new one. <see cref="Circle"/> and <see cref="Ring"/> are the engine's own.
/// </summary>
public sealed class Sprite
{
    internal Sprite(Picture picture) => this.picture = picture;

    /// <summary>A disc filling the box (a slider's knob, a dot).</summary>
    public static Sprite Circle { get; } = new(new PictureBuilder("Circle").Circle(0f, 0f, 1f, Color.White).Build());

    /// <summary>A ring 28 % of the radius wide; a radial fill of it fills the ring (a gauge round a button).</summary>
    public static Sprite Ring { get; } = new(new PictureBuilder("Ring").Ring(0f, 0f, 0.72f, 1f, Color.White).Build());

    public Picture picture { get; internal set; }

    public string name => picture.name;

    public override string ToString() => name;
}
