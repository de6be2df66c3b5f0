/*
 * Checks that the game's pictures have unique names, that the registry returns the same sprite for
 * each, and that their shapes stay within a square reaching from -1 to 1.
 */
using Engine.UI;
using Game.Art.Icons;

namespace Game.Tests.Art;

public class GameIconsTests
{
    [Fact]
    public void EveryGamePicture_IsRegisteredUnderItsOwnName_WithShapesInsideItsSquare()
    {
        var names = GameIcons.All.Select(s => s.name).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("Coin", names);
        Assert.All(GameIcons.All, sprite =>
        {
            Assert.Same(sprite, PictureRegistry.Get(sprite.name));
            Assert.All(sprite.picture.shapes, shape =>
            {
                // Round shapes extend past their points by the radius: a circle at x 0.6 with
                // radius 0.4 reaches 1.0 and passes, with 0.45 it reaches 1.05 and fails.
                var reach = shape.kind is PictureShapeKind.Circle or PictureShapeKind.Ring ? shape.radius : 0f;
                foreach (var point in new[] { shape.a, shape.b, shape.c })
                {
                    Assert.InRange(MathF.Abs(point.X) + reach, 0f, 1.01f);
                    Assert.InRange(MathF.Abs(point.Y) + reach, 0f, 1.01f);
                }
            });
        });
    }
}
