using Code.Infrastructure.Tools;
using Game.Scenes;
using Game.Templates.Developer;

namespace Game.Stages;

/// <summary>
/// What a stage scene gets for developers: the developer tools, shown on developer devices only, with a jump
/// to every stage of the build (never to the start scene, whose services a run registers once).
/// </summary>
public static class StageDeveloperParts
{
    public static MasterToolToggler Add() => DeveloperPanelTemplate.Build(StartScene.StageSceneNames());
}
