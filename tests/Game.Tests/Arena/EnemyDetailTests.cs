/*
 * Tests the near and far versions that a LodGroup holds for each piece of an enemy body. Mesh
 * sharing and cost are checked on bodies instantiated straight from their templates, after the
 * engine is reset and both template sets are registered. The hit and play tests load an ArenaWorld
 * instead, force a version by writing farDistance (0 for far, 1000 for near) and step the world
 * before they read isFar. The play test compares two text logs made from one seed, so a difference
 * in what the bodies do shows as a difference in the strings.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Enemies;
using Game.Autoplay;
using Game.Stages;
using Game.Templates;
using N = Game.Templates.Enemies.EnemyTemplateNames;

namespace Game.Tests.Arena;

/// <summary>The enemy bodies' near and far versions: shared meshes per kind, the far one cheaper, and a
/// choice that the play never feels.</summary>
public class EnemyDetailTests
{
    /// <summary>
    /// Names of the pieces' game objects, looked up by MeshNamed in both the kind and its boss. A
    /// name missing from either body throws there, so the comparison cannot pass on two missing
    /// pieces.
    /// </summary>
    private static readonly string[] Limbs = ["Left Upper Arm", "Left Forearm", "Right Thigh", "Right Shin"];

    [Theory]
    [InlineData(N.Skeleton, N.SkeletonBoss)]
    [InlineData(N.PutridZombie, N.PutridZombieBoss)]
    [InlineData(N.MetalZombie, N.MetalZombieBoss)]
    public void EveryBodyOfAKind_DrawsTheSameMeshes_NearAndFar_AndItsBossItsLimbs_ItsNearLookEverywhere(string kind, string bossKind)
    {
        EngineLoop.Reset();
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        var one = Group(kind);
        var other = Group(kind);
        var boss = Group(bossKind);

        // Equal counts come first, so the loop below neither runs past the other body's pieces nor
        // leaves some unchecked.
        Assert.Equal(one.pieceCount, other.pieceCount);
        for (var i = 0; i < one.pieceCount; i++)
        {
            // Same compares references: two separate meshes with equal triangles would fail. Two
            // null far meshes pass, which is right for pieces that have no far version.
            Assert.Same(one.PieceAt(i).near, other.PieceAt(i).near);
            Assert.Same(one.PieceAt(i).far, other.PieceAt(i).far);
        }
        foreach (var limb in Limbs) Assert.Same(MeshNamed(one, limb), MeshNamed(boss, limb));
        // Every drawn piece of the body is one the group swaps.
        Assert.Equal(one.GetComponentsInChildren<MeshRenderer>(true).Length, one.pieceCount);
        // The boss keeps its near look at every distance.
        for (var i = 0; i < boss.pieceCount; i++) Assert.Same(boss.PieceAt(i).near, boss.PieceAt(i).far);
    }

    [Theory]
    [InlineData(N.Skeleton)]
    [InlineData(N.PutridZombie)]
    [InlineData(N.MetalZombie)]
    public void TheFarVersion_HasFewerPiecesAndTriangles_ItsTrunkCarryingThePelvisAndTheHead(string kind)
    {
        EngineLoop.Reset();
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        var group = Group(kind);

        Assert.True(Pieces(group, far: true) < Pieces(group, far: false));
        Assert.True(Triangles(group, far: true) < Triangles(group, far: false));
        // The pelvis is the body's first piece, the one whose material the effects change; the trunk is next.
        Assert.Equal("Pelvis", group.PieceAt(0).renderer.gameObject.name);
        // The pieces on either side of the trunk have no far mesh of their own, so the triangle
        // range below is what shows that the trunk's far mesh makes up for them.
        Assert.Null(group.PieceAt(0).far);
        Assert.Null(group.PieceAt(2).far);
        var trunk = group.PieceAt(1);
        // These are index counts, three to a triangle, on both sides of the comparison, so no
        // division is needed. With 3000 near indices in the three pieces, the trunk's far mesh
        // must have between 1500 and 3000: fewer would suggest a part left out, more would make it
        // dearer than what it replaces.
        var welded = trunk.near!.triangles.Length + group.PieceAt(0).near!.triangles.Length + group.PieceAt(2).near!.triangles.Length;
        Assert.InRange(trunk.far!.triangles.Length, welded / 2, welded);
    }

    [Fact]
    public void AHitOnAFarBody_FlashesThatBodyAlone_EveryPieceItDraws()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.Step(2);
        var far = world.Summon("skeleton", world.feet + new Vector3(-2f, 0f, 5f));
        var near = world.Summon("skeleton", world.feet + new Vector3(2f, 0f, 5f));
        var untouched = world.Summon("skeleton", world.feet + new Vector3(0f, 0f, 6f));
        // Only this body's distance is changed, and the world is stepped before the hit, so the
        // damage lands on a body already drawn far.
        far.gameObject.GetComponentInChildren<LodGroup>()!.farDistance = 0f;
        world.Step(2);

        far.health.TakeDamage(1, "Projectile");
        world.Step(3);

        var group = far.gameObject.GetComponentInChildren<LodGroup>()!;
        Assert.True(group.isFar);
        var flash = Skin(far);
        // The unhit material is white, with green at 1, so a green below 0.9 shows the tint. It is
        // read three frames after the hit and must last that long.
        Assert.True(flash.color.g < 0.9f, $"no flash: {flash.color}");
        for (var i = 0; i < group.pieceCount; i++)
        {
            var piece = group.PieceAt(i).renderer;
            // A renderer without a mesh draws nothing at the moment, and the eyes are left out by
            // name; every other piece must hold the very material instance that flashes.
            if (piece.mesh is null || piece.gameObject.name == EnemyRig.EyesName) continue;
            Assert.Same(flash, piece.GetMaterialAt(0));
        }
        // The others keep the kind's one material, untinted.
        Assert.Same(Skin(near), Skin(untouched));
        // The flash has to sit on a material of its own: tinting the shared one would colour every
        // body of the kind.
        Assert.NotSame(flash, Skin(near));
        Assert.Equal(Color.White, Skin(near).color);
    }

    [Fact]
    public void EveryBodyDrawnFar_ChangesNothingInThePlay()
    {
        var asDrawn = Play(allFar: false);
        var allFar = Play(allFar: true);

        Assert.Equal(asDrawn, allFar);
    }

    // Fifteen seconds of the bot's play in the arena (the spawners' bodies, its shots, their blows), written
    // down frame by frame.
    private static string Play(bool allFar)
    {
        var world = ArenaWorld.Load(seed: 77);
        AutoplayHook.AddBot();
        var log = new StringBuilder();
        for (var frame = 0; frame < 900; frame++)
        {
            // Set again before each step, because bodies spawned during the play arrive with their
            // own farDistance.
            var groups = RenderWorld.LodGroups.Span;
            for (var i = 0; i < groups.Length; i++) groups[i].farDistance = allFar ? 0f : 1000f;
            world.Step(1);
            // The R format writes a float so that it reads back exactly, so even a drift in the
            // last bit makes the two logs differ.
            log.Append(CultureInfo.InvariantCulture, $"{world.feet.X:R} {world.feet.Z:R} {world.player.HealthSystem.CurrentHealth};");
            // Bodies are logged in the order they are found, so the two runs must agree on that
            // order as well as on positions and health.
            foreach (var body in EngineObject.FindObjectsOfType<Code.Infrastructure.Enemies.EnemyHealthDisplay>())
            {
                var at = body.transform.position;
                log.Append(CultureInfo.InvariantCulture, $"{at.X:R},{at.Z:R},{body.model.HealthSystem.CurrentHealth} ");
            }
            log.Append('\n');
        }
        // Assert.All passes on an empty list, so this first makes sure that there were bodies to
        // draw near or far.
        Assert.NotEmpty(RenderWorld.LodGroups.Span.ToArray());
        Assert.All(RenderWorld.LodGroups.Span.ToArray(), g => Assert.Equal(allFar, g.isFar));
        return log.ToString();
    }

    private static LodGroup Group(string template) =>
        Engine.Core.Templates.Get(template).Instantiate().GetComponentInChildren<LodGroup>()!;

    private static Material Skin(ArenaWorld.EnemyBody body) =>
        body.gameObject.GetComponentInChildren<BodyMaterialLink>()!.skin.GetMaterialAt(0);

    /// <summary>
    /// Returns the near mesh of the first piece with this name, and throws when there is none, so
    /// null can only mean a piece without a near mesh.
    /// </summary>
    private static Mesh? MeshNamed(LodGroup group, string piece)
    {
        for (var i = 0; i < group.pieceCount; i++)
        {
            if (group.PieceAt(i).renderer.gameObject.name == piece) return group.PieceAt(i).near;
        }
        throw new InvalidOperationException($"No piece '{piece}'.");
    }

    private static Mesh? Version(LodPiece piece, bool far) => far ? piece.far : piece.near;

    private static int Pieces(LodGroup group, bool far)
    {
        var count = 0;
        for (var i = 0; i < group.pieceCount; i++) count += Version(group.PieceAt(i), far) is null ? 0 : 1;
        return count;
    }

    /// <summary>
    /// Sums whole triangles piece by piece, from index counts divided by three; a piece without the
    /// asked version adds zero.
    /// </summary>
    private static int Triangles(LodGroup group, bool far)
    {
        var count = 0;
        for (var i = 0; i < group.pieceCount; i++) count += (Version(group.PieceAt(i), far)?.triangles.Length ?? 0) / 3;
        return count;
    }
}
