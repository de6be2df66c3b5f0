namespace Engine.Core;

/// <summary>One line of the build list: where a scene stands, what it is called, and how it is built.</summary>
/// <param name="buildIndex">Position in the build list.</param>
/// <param name="name">The name scenes are loaded by.</param>
/// <param name="path">A path such as "Scenes/Stage01".</param>
/// <param name="build">Creates the scene's objects; the engine wakes them once it returns.</param>
public sealed record SceneEntry(int buildIndex, string name, string path, Action<Scene> build);
