using System.Numerics;
using Code.Infrastructure.Utils;
using Engine.Core;
using Engine.Physics;
using Game.Art;
using Game.Art.Places;

namespace Game.Stages;

/// <summary>
/// Builds the stage exit: the stone arch (its posts solid obstacles, so the way through is the opening), the
/// glowing veil and threshold, the bobbing accent arrow over the crown, and in the opening the trigger volume
/// with <see cref="LoadSceneOnTrigger"/> set to the player's layer and the scene to go to. An exit in a room
/// behind a door waits under that room's content, so it appears when the last door opens.
/// </summary>
public static class ExitBuilder
{
    public static StageExit Build(ExitLayout layout, StageWorld world)
    {
        var room = layout.room.Length == 0 ? null : world.FindContent(layout.room);
        var size = StageLayoutReader.Point(layout.size, 3, "exit size");
        var go = new GameObject("Stage Exit") { layer = GameLayers.Trigger };
        // Built switched off so that every component wakes with its scene values set.
        go.SetActive(false);
        go.transform.SetParent(room?.content.transform ?? world.stageId.transform, false);
        go.transform.position = StageLayoutReader.Point(layout.position, 3, "exit position");
        go.transform.rotation = ModelKit.Yaw(layout.yaw);
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, size.Y * 0.5f, 0f);
        volume.size = size;
        var exit = go.AddComponent<LoadSceneOnTrigger>();
        exit.playerLayer = new LayerMask(GameLayers.PlayerMask);
        exit.sceneName = layout.sceneName;
        Looks(go.transform, size);
        go.SetActive(true);
        return new StageExit(layout, exit, volume, room);
    }

    private static void Looks(Transform exit, Vector3 size)
    {
        var arch = ModelKit.Part("Arch", exit, ExitArt.ArchMesh(size.X, size.Y), StageLook.Stone, Vector3.Zero);
        arch.gameObject.layer = GameLayers.Obstacle;
        var postX = size.X * 0.5f + ExitArt.PostWidth * 0.5f;
        for (var side = -1; side <= 1; side += 2)
        {
            var post = arch.gameObject.AddComponent<BoxCollider>();
            post.center = new Vector3(side * postX, size.Y * 0.5f, 0f);
            post.size = new Vector3(ExitArt.PostWidth, size.Y, ExitArt.Depth);
        }
        var veil = ExitArt.VeilMaterial();
        var threshold = ExitArt.ThresholdMaterial();
        ModelKit.Part("Veil", exit, ExitArt.VeilMesh(size.X, size.Y), veil, Vector3.Zero);
        ModelKit.Part("Threshold", exit, ExitArt.ThresholdMesh(size.X), threshold, Vector3.Zero);
        var glow = exit.gameObject.AddComponent<ExitGlow>();
        glow.veil = veil;
        glow.threshold = threshold;
        PlaceArrow.Build(exit, ExitArt.Crown(size.X, size.Y) + 0.9f);
    }
}
