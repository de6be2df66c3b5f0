/*
 * Loads the shipped stage scenes through the scene manager and checks the built world: build
 * index, stage id, room marks on the floors, looks, exits and the last door. Load resets the
 * engine, wraps the stage's entry in the build list to get hold of the built parts, and runs two
 * frames. Only one stage is loaded at a time, so tests that compare stages must copy what they
 * need before the next Load.
 */
using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.Utils;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Scenes;
using Game.Stages;
using RoomIdMark = Code.Infrastructure.EnvironmentUtils.RoomId;

namespace Game.Tests.Stages;

/// <summary>The shipped stage scenes as the build list loads them: their places, ids, rooms under foot, looks, exits and the game's last door.</summary>
public class StageScenesTests
{
    [Theory]
    [InlineData(StageScenes.Stage01, 1)]
    [InlineData(StageScenes.Stage02, 2)]
    [InlineData(StageScenes.Stage03, 3)]
    [InlineData(StageScenes.Stage04, 4)]
    public void EachStage_LoadsAtItsBuildIndex_WithItsStageId_AndEveryFloorNamesItsRoom_UnderARayCastDown(string stage, int buildIndex)
    {
        var parts = Load(stage);

        AssertPlacedWithRoomsUnderFoot(parts, stage, buildIndex);
    }

    [Fact]
    public void Stage05_TheCrypt_IsTheLastStage_WithTheGamesOnlyLastDoor_AndALookOfItsOwn()
    {
        // The chapel is loaded first and its ground colours are copied into a set, because loading
        // the crypt resets the engine.
        var chapel = Load(StageScenes.Stage02);
        Assert.Empty(EngineObject.FindObjectsOfType<FinalDoorToRoom>(true));
        var chapelGround = Tiles(chapel.world);
        var crypt = Load(StageScenes.Stage05);

        // Build indexes of stages start at 1 and follow the order of the names, so the fifth name,
        // at index 4, is expected at 5.
        AssertPlacedWithRoomsUnderFoot(crypt, StageScenes.Stage05, Array.IndexOf(StageScenes.Names, StageScenes.Stage05) + 1);
        // The last stage leads nowhere, so its layout must give no exit.
        Assert.Null(crypt.world.exit);
        var last = Assert.Single(EngineObject.FindObjectsOfType<FinalDoorToRoom>(true));
        Assert.Equal(crypt.world.layout.doors[^1].id, last.id);
        Assert.NotNull(last.thanksForPlayingMenuTemplate);
        Assert.Equal(StageStyles.Crypt, crypt.world.style.name);
        // Distinct colours are counted, not area. The halving is whole-number division: of 9 crypt
        // colours, at most 3 may also occur in the chapel.
        Assert.True(Tiles(crypt.world).Count(chapelGround.Contains) < Tiles(crypt.world).Count / 2);
        // Every torch carries a flame that glows on its own, warm.
        var torches = EngineObject.FindObjectsOfType<MeshRenderer>(true).Where(r => r.gameObject.name == "Flame").ToArray();
        // Assert.All passes on an empty list, so the flames must be shown to exist first.
        Assert.NotEmpty(torches);
        Assert.All(torches, t => Assert.True(t.sharedMaterial!.emission.r > t.sharedMaterial.emission.b + 0.3f));
    }

    private static void AssertPlacedWithRoomsUnderFoot(StageSceneParts parts, string stage, int buildIndex)
    {
        Assert.Equal((stage, buildIndex), (SceneManager.GetActiveScene().name, SceneManager.GetActiveScene().buildIndex));
        Assert.Equal(stage, Assert.Single(EngineObject.FindObjectsOfType<StageId>(true)).Value);
        foreach (var room in parts.world.layout.rooms)
        {
            foreach (var floor in room.floors)
            {
                // The ray starts 5 m above the middle of the floor: min [-5, 0], max [5, 5] and
                // height 0 give (0, 5, 2.5). The second number of min and max is z, not y.
                var middle = new Vector3((floor.min[0] + floor.max[0]) * 0.5f, floor.height + 5f, (floor.min[1] + floor.max[1]) * 0.5f);
                // The mask lets the ray hit only the Ground layer, so a wall or a rock on another
                // layer cannot hide the floor.
                Assert.True(Physics.Raycast(middle, -Vector3.UnitY, out var hit, 20f, LayerMask.Bit(GameLayers.Ground)), $"{room.id}: nothing under {middle}");
                Assert.Equal(room.id, hit.collider!.GetComponent<RoomIdMark>()!.Value);
            }
        }
        // Errors the engine loop catches do not reach the test as exceptions, so their count is
        // checked.
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void Stage01sExit_LeadsToStage02_FromTheRoomOfItsLastDoor_HiddenUntilThatDoorOpens()
    {
        var parts = Load(StageScenes.Stage01);
        var exit = parts.world.exit!;

        // The exit must belong to the room behind the last door in the layout, or the player could
        // leave before opening it.
        Assert.Equal(parts.world.layout.doors[^1].opens, exit.room!.roomId);
        Assert.Same(exit.trigger, Assert.Single(EngineObject.FindObjectsOfType<LoadSceneOnTrigger>(true)));
        Assert.Equal(StageScenes.Stage02, exit.trigger.sceneName);
        Assert.True(exit.trigger.playerLayer.Contains(GameLayers.Player));
        Assert.False(exit.trigger.playerLayer.Contains(GameLayers.Enemy));
        Assert.True(exit.volume.isTrigger);
        Assert.Equal(GameLayers.Trigger, exit.trigger.gameObject.layer);
        Assert.False(exit.isShown);
        // The doors are opened directly, in the layout's order, without paying any deposit.
        foreach (var door in parts.world.doors) door.door.SpawnZone();
        // 90 frames of 1/60 s are 1.5 s, in which the exit must appear and its veil must begin to
        // glow.
        Step(90);
        Assert.True(exit.isShown);
        Assert.True(exit.trigger.GetComponent<Game.Art.Places.ExitGlow>()!.veil.emission.r > 0.3f);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Theory]
    [InlineData(StageScenes.Stage02, StageScenes.Stage03)]
    [InlineData(StageScenes.Stage03, StageScenes.Stage04)]
    [InlineData(StageScenes.Stage04, StageScenes.Stage05)]
    public void EachLaterStagesExit_LeadsToTheNext_FromTheRoomOfItsLastDoor(string stage, string next)
    {
        var parts = Load(stage);

        Assert.Equal(parts.world.layout.doors[^1].opens, parts.world.exit!.room!.roomId);
        Assert.Equal(next, Assert.Single(EngineObject.FindObjectsOfType<LoadSceneOnTrigger>(true)).sceneName);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void EveryStage_HasALookOfItsOwn_FogGroundAndStone_AndTheBogsMistStartsAt18Metres()
    {
        // Fog is a global render setting and the floors belong to the loaded scene, so both are
        // read right after each Load.
        var seen = new List<(StageStyle style, Color fog, HashSet<Color> ground)>();
        foreach (var stage in StageScenes.Names)
        {
            var parts = Load(stage);
            seen.Add((parts.world.style, RenderSettings.fogColor, Tiles(parts.world)));
        }

        for (var i = 0; i < seen.Count; i++)
        {
            // Starting at i + 1 compares each pair once, which makes 10 pairs for five stages. The
            // shared ground is measured against the later stage's colours only.
            for (var j = i + 1; j < seen.Count; j++)
            {
                Assert.NotEqual(seen[i].style.name, seen[j].style.name);
                Assert.NotEqual(seen[i].fog, seen[j].fog);
                // Two stages may share a stone or a masonry, but not both at once.
                Assert.NotEqual((seen[i].style.stone, seen[i].style.masonry), (seen[j].style.stone, seen[j].style.masonry));
                // Most of a stage's ground shows colours the other's never does.
                Assert.True(seen[j].ground.Count(seen[i].ground.Contains) < seen[j].ground.Count / 2, $"{seen[i].style.name} and {seen[j].style.name} share their ground");
            }
        }
        // Index 3 is the fourth name in the list, so this check depends on the order of
        // StageScenes.Names.
        Assert.Equal((StageStyles.Bog, 18f), (seen[3].style.name, seen[3].style.fogStart));
    }

    /// <summary>
    /// Gathers the distinct vertex colours of the floors. Colours match only when exactly equal,
    /// and a mesh without colours adds nothing.
    /// </summary>
    private static HashSet<Color> Tiles(StageWorld world) =>
        world.floors.SelectMany(f => f.GetComponent<MeshRenderer>()!.mesh!.colors ?? []).ToHashSet();

    /// <summary>
    /// Loads one stage from a clean engine and returns the parts its build made. The reset comes
    /// first, so that searches for objects find this stage's only.
    /// </summary>
    private static StageSceneParts Load(string stage)
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        StageSceneParts parts = null!;
        // Only the named entry gets a new build step, which keeps the result in parts. The others
        // keep their places, so the build indexes stay as shipped. A name missing from the catalog
        // would leave parts null.
        var entries = SceneCatalog.Entries.Select(e => e.name == stage ? e with { build = _ => parts = StageScene.Build(stage) } : e).ToArray();
        SceneManager.SetBuildList(entries);
        SceneManager.LoadSceneNow(stage);
        Step(2);
        return parts;
    }

    private static void Step(int frames)
    {
        // The fixed step makes the game time depend on the number of frames, not on the speed of
        // the machine.
        for (var i = 0; i < frames; i++) EngineLoop.Step(1f / 60f);
    }
}
