/*
 * Checks when a LodGroup swaps its pieces between near and far meshes. Scene builds a camera, a
 * model and two pieces; its At method moves the model and steps the engine once, and the swap
 * happens during that step. The model turns far past 20 m but near again only inside 18 m, the far
 * distance less the hysteresis. Tests read the result from isFar and from the meshes on the
 * renderers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LodGroupTests
{
    private const float Frame = 1f / 60f;

    // A camera at the origin and a model of two pieces along +Z: the body swaps to a far mesh, the detail
    // is left out far away.
    private sealed class Scene
    {
        public readonly Transform camera;
        public readonly LodGroup group;
        public readonly MeshRenderer body;
        public readonly MeshRenderer detail;
        public readonly Mesh nearBody = new("Near Body");
        public readonly Mesh farBody = new("Far Body");
        public readonly Mesh nearDetail = new("Detail");

        public Scene(bool withCamera = true)
        {
            EngineLoop.Reset();
            var eye = new GameObject("Camera") { tag = Camera.MainCameraTag };
            // Without the component the tagged object still exists, so the camera field stays
            // usable while the engine finds no main camera.
            if (withCamera) eye.AddComponent<Camera>();
            camera = eye.transform;
            var model = new GameObject("Model");
            body = Piece("Body", model.transform);
            detail = Piece("Detail", model.transform);
            group = model.AddComponent<LodGroup>();
            group.farDistance = 20f;
            group.hysteresis = 2f;
            // The near meshes must be in place before AddPiece, which takes the renderer's current
            // mesh as the near one. Added earlier, the pieces would have no near mesh to return
            // to.
            body.mesh = nearBody;
            detail.mesh = nearDetail;
            group.AddPiece(body, farBody);
            group.AddPiece(detail, null);
        }

        public void At(float metres)
        {
            group.transform.position = new Vector3(0f, 0f, metres);
            EngineLoop.Step(Frame);
        }

        private static MeshRenderer Piece(string name, Transform parent)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = new Material("Skin");
            return renderer;
        }
    }

    [Fact]
    public void PastTheFarDistance_ThePiecesDrawTheirFarMeshes_AndAPieceWithNoneIsLeftOut()
    {
        var scene = new Scene();
        scene.At(19.9f);
        // Just short of 20 m: a group that has not been far yet keeps its near meshes.
        Assert.Same(scene.nearBody, scene.body.mesh);
        Assert.Same(scene.nearDetail, scene.detail.mesh);

        scene.At(20.1f);

        Assert.True(scene.group.isFar);
        Assert.Same(scene.farBody, scene.body.mesh);
        // A piece without a far mesh is hidden by clearing its mesh.
        Assert.Null(scene.detail.mesh);
        // Only the meshes change: the pieces stay enabled and keep their materials.
        Assert.True(scene.detail.enabled && scene.detail.visible);
        Assert.Equal("Skin", scene.detail.sharedMaterial!.name);
    }

    /// <summary>
    /// The same distance can give either answer depending on the path. At 19 or 18.1 m a far model
    /// stays far, at 17.9 m it turns near, and once near it stays so at 19.5 m.
    /// </summary>
    [Theory]
    // Walking back in: still far until the hysteresis band is crossed.
    [InlineData(new[] { 25f, 19f }, true)]
    [InlineData(new[] { 25f, 18.1f }, true)]
    [InlineData(new[] { 25f, 17.9f }, false)]
    // Walking out again from near: far only past the far distance itself.
    [InlineData(new[] { 25f, 17f, 19.5f }, false)]
    [InlineData(new[] { 25f, 17f, 20.5f }, true)]
    public void TheWayBackNear_LiesAHysteresisInsideTheFarDistance(float[] path, bool farAtEnd)
    {
        var scene = new Scene();

        foreach (var metres in path) scene.At(metres);

        Assert.Equal(farAtEnd, scene.group.isFar);
        Assert.Same(farAtEnd ? scene.farBody : scene.nearBody, scene.body.mesh);
    }

    [Fact]
    public void ABodyPacingToAndFroOverTheBoundary_SwapsOnce()
    {
        var scene = new Scene();
        var swaps = 0;
        for (var i = 0; i < 20; i++)
        {
            var wasFar = scene.group.isFar;
            // The first step, at 20.5 m, makes the one swap. The following 19.5 m is below the far
            // distance but not below 18 m, so the model stays far for the rest of the loop.
            scene.At(i % 2 == 0 ? 20.5f : 19.5f);
            if (scene.group.isFar != wasFar) swaps++;
        }

        Assert.Equal(1, swaps);
        Assert.True(scene.group.isFar);
    }

    [Fact]
    public void TheCameraMovingAway_TurnsAStandingModelFar()
    {
        var scene = new Scene();
        scene.At(10f);
        // The model stays at 10 m from the origin, but the camera is now 25 m away from it. A
        // group that checked only when its own model moved would miss this.
        scene.camera.position = new Vector3(0f, 0f, -15f);

        EngineLoop.Step(Frame);

        Assert.True(scene.group.isFar);
    }

    [Fact]
    public void WithNoCamera_TheModelStaysNear()
    {
        var scene = new Scene(withCamera: false);

        scene.At(500f);

        Assert.False(scene.group.isFar);
        Assert.Same(scene.nearBody, scene.body.mesh);
    }

    [Fact]
    public void APieceAddedWhileFar_DrawsItsFarMeshAtOnce_AndTurnsNearWithTheRest()
    {
        var scene = new Scene();
        scene.At(30f);
        // Has no parent and stays at its default position near the camera, so drawing it far shows
        // that the group's distance counts, not the piece's own.
        var late = new GameObject("Late").AddComponent<MeshRenderer>();
        var nearLate = new Mesh("Near Late");
        var farLate = new Mesh("Far Late");
        late.mesh = nearLate;

        scene.group.AddPiece(late, farLate);

        // Checked before any further step: AddPiece itself has to put the far mesh in place.
        Assert.Same(farLate, late.mesh);
        scene.At(5f);
        Assert.Same(nearLate, late.mesh);
        // Index 2 follows the body and the detail. The near mesh must be the one the renderer had
        // before the swap, although it was added while the group was far.
        Assert.Equal(new LodPiece(late, nearLate, farLate), scene.group.PieceAt(2));
    }
}
