using System.Numerics;
using Code.Domain;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Tests.Enemies.Arena;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.ZoneSpawn;

/// <summary>
/// A stage with the whole character (bag and resource bar included) south of the doors, the stage root
/// with the player installer, and, unless left out, the shared door effects with one test template per
/// effect index. <c>extras</c> adds doors, a trader post or anything else before the stage wakes.
/// </summary>
internal sealed class ZoneStage
{
    public const float FrameSeconds = 1f / 60f;
    public const float FlightSeconds = 0.3f;
    public const float DropSeconds = 0.5f;
    public const int MaxWaitingPerKind = 3;

    public static readonly Vector3 PlayerStart = new(0f, 0f, -8f);

    public ArenaPlayer Player { get; private set; } = null!;

    public PlayerInstaller PlayerInstaller { get; private set; } = null!;

    public ZoneDoorEffects? Effects { get; private set; }

    public PlayerBag Bag => Player.Part<Code.Infrastructure.LootResources.PlayerResourcesBag>().Model;

    /// <summary>The stage as a scene of its own, or with <paramref name="buildIndex"/> from the build list when one is given.</summary>
    public static ZoneStage Load(Action<ZoneStage>? extras = null, bool withEffects = true, int buildIndex = -1)
    {
        RegisterTemplates();
        var stage = new ZoneStage();
        Action<Scene> build = _ =>
        {
            stage.Create(withEffects);
            extras?.Invoke(stage);
        };
        if (buildIndex < 0)
        {
            SceneManager.LoadScene("Zone", build);
            return stage;
        }

        SceneManager.SetBuildList([new SceneEntry(buildIndex, "Zone", "Scenes/Zone", build)]);
        SceneManager.LoadSceneNow("Zone");
        return stage;
    }

    public static string TemplateName(int index) => "Test Flying Resource " + index;

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }

    public static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Puts the character at <paramref name="position"/> and steps once, so triggers see it there.</summary>
    public void MovePlayer(Vector3 position)
    {
        Player.Body.transform.position = position;
        Frames(1);
    }

    public static FlyingResourceMark[] Flying() => EngineObject.FindObjectsOfType<FlyingResourceMark>();

    private void Create(bool withEffects)
    {
        var root = new GameObject("Stage");
        root.AddComponent<GameSceneInstaller>();
        var installer = new GameObject("Player Installer");
        installer.transform.SetParent(root.transform, false);
        PlayerInstaller = installer.AddComponent<PlayerInstaller>();
        TestLayers.UseForNavigation();
        var floor = new GameObject("Floor") { layer = TestLayers.Ground };
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        Player = ArenaPlayer.Create(PlayerStart);
        if (withEffects)
        {
            CreateEffects();
        }
    }

    private void CreateEffects()
    {
        Effects = new GameObject("Zone Door Effects").AddComponent<ZoneDoorEffects>();
        Effects.resourcesTemplates = new Template[4];
        for (var i = 0; i < Effects.resourcesTemplates.Length; i++)
        {
            Effects.resourcesTemplates[i] = Templates.Get(TemplateName(i));
        }

        Effects.depositDuration = FlightSeconds;
        Effects.height = 1f;
        Effects.moveDuration = DropSeconds;
        Effects.maxEffectResources = MaxWaitingPerKind;
    }

    private static void RegisterTemplates()
    {
        for (var i = 0; i < 4; i++)
        {
            var index = i;
            Templates.Register(TemplateName(index), () =>
            {
                var go = new GameObject(TemplateName(index));
                go.AddComponent<FlyingResourceMark>().Index = index;
                return go;
            });
        }
    }
}
