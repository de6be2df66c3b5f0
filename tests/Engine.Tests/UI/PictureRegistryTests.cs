/*
 * Checks that pictures are built from shapes in a fixed order, stored by name behind a lasting
 * sprite, and refused when they are invalid. A PictureBuilder collects shapes, Build turns them
 * into a Picture, and PictureRegistry.Register returns the sprite that shows it. The registry is
 * static and keeps its entries across EngineLoop.Reset, so the tests register under a name of
 * their own.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class PictureRegistryTests
{
    /// <summary>
    /// The box comes first, so shapes[0] carries the colour given in hex; that is how a test tells
    /// two flags of the same name apart.
    /// </summary>
    private static Picture Flag(string name, string hex) =>
        new PictureBuilder(name).Box(-1f, -1f, 0f, 1f, Color.FromHex(hex)).Ring(0.5f, 0f, 0.2f, 0.4f, Color.White).Build();

    [Fact]
    public void APicture_IsRegisteredUnderItsName_AndRegisteringItAgainChangesWhatItsSpriteShows()
    {
        var first = PictureRegistry.Register(Flag("Test banner", "#FF0000"));
        // The icon is made before the second registration, so its new colour below can only come
        // from the shared sprite having its picture replaced.
        var image = UiFactory.CreateIcon("Banner", UiScene.Start().transform, first);

        var second = PictureRegistry.Register(Flag("Test banner", "#0000FF"));
        // The lookups follow the reset on purpose: registered pictures have to outlive it.
        EngineLoop.Reset();

        Assert.Same(first, second);
        Assert.Same(first, PictureRegistry.Get("Test banner"));
        Assert.Equal(Color.FromHex("#0000FF"), image.sprite!.picture.shapes[0].colour);
        Assert.Single(PictureRegistry.names, n => n == "Test banner");
        Assert.True(PictureRegistry.TryGet("Circle", out var circle) && ReferenceEquals(circle, Sprite.Circle));
        // Names are matched by exact case, and TryGet reports a miss with false where Get throws.
        Assert.False(PictureRegistry.TryGet("test banner", out _));
        Assert.Throws<KeyNotFoundException>(() => PictureRegistry.Get("Never drawn"));
    }

    [Fact]
    public void TheBuilder_MakesBoxesAndQuadsOfTwoTriangles_InTheOrderGiven()
    {
        var picture = new PictureBuilder("Test steps")
            .Box(-1f, -1f, 1f, 0f, Color.Red)
            .Line(-1f, 0.5f, 1f, 0.5f, 0.1f, Color.White)
            .Edge(new Vector2(-1f, 1f), new Vector2(1f, 1f), 0.05f, Color.White)
            .Build();

        // Three calls give four shapes, because the box takes up two places; the line is therefore
        // at index 2.
        Assert.Equal(
            [PictureShapeKind.Triangle, PictureShapeKind.Triangle, PictureShapeKind.Line, PictureShapeKind.Edge],
            picture.shapes.Select(s => s.kind));
        // The box is cut along the diagonal from its lower-left to its upper-right corner. Both
        // triangles start at the lower left and run anticlockwise.
        Assert.Equal((new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(1f, 0f)), (picture.shapes[0].a, picture.shapes[0].b, picture.shapes[0].c));
        Assert.Equal((new Vector2(-1f, -1f), new Vector2(1f, 0f), new Vector2(-1f, 0f)), (picture.shapes[1].a, picture.shapes[1].b, picture.shapes[1].c));
        Assert.Equal(0.1f, picture.shapes[2].thickness);
        Assert.False(picture.IsRing(out _));
        // The built-in ring counts as one, with its inner radius at 0.72 of the outer.
        Assert.True(Sprite.Ring.picture.IsRing(out var ring));
        Assert.Equal((0.72f, 1f), (ring.innerRadius, ring.radius));
    }

    /// <summary>
    /// Mistakes surface as early as they can be known: an empty name in the constructor, bad
    /// numbers in the shape's own call, and a picture without shapes in Build.
    /// </summary>
    [Fact]
    public void TheEnginesOwnNames_EmptyPictures_AndShapesThatCannotBeDrawn_AreRefused()
    {
        Assert.Throws<ArgumentException>(() => PictureRegistry.Register(Flag("Circle", "#FF0000")));
        Assert.Throws<ArgumentException>(() => PictureRegistry.Register(Flag("Ring", "#FF0000")));
        Assert.Throws<ArgumentException>(() => new PictureBuilder("Nothing").Build());
        Assert.Throws<ArgumentException>(() => new PictureBuilder(""));
        // NaN needs a case of its own, since every ordered comparison with it is false and a plain
        // range check can let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PictureBuilder("Bad").Circle(float.NaN, 0f, 1f, Color.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PictureBuilder("Bad").Circle(0f, 0f, -1f, Color.White));
        // The inner radius of 0.8 exceeds the outer one of 0.5.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PictureBuilder("Bad").Ring(0f, 0f, 0.8f, 0.5f, Color.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PictureBuilder("Bad").Line(0f, 0f, float.PositiveInfinity, 0f, 0.1f, Color.White));
        Assert.Throws<ArgumentNullException>(() => UiFactory.CreateIcon("No picture", UiScene.Start().transform, null!));
    }
}
