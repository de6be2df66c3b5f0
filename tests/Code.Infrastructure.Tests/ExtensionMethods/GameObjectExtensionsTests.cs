/*
 * Checks that SetInactive and SetActive switch a parent object and that the change reaches the
 * components of its child, seen through a lifecycle probe.
 */
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Tests.Fakes;
using Engine.Core;

namespace Code.Infrastructure.Tests.ExtensionMethods;

public class GameObjectExtensionsTests
{
    private readonly List<string> log = new();

    public GameObjectExtensionsTests()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void SetInactiveAndSetActive_SwitchTheObjectItsChildrenAndTheirComponents()
    {
        var door = new GameObject("Door");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(door.transform);
        panel.AddComponent(new LifecycleProbe("panel", log));
        // Drops what the probe logged while it was being added, so the log holds only the effect
        // of the two switches.
        log.Clear();

        door.SetInactive();

        Assert.False(door.activeSelf);
        Assert.False(panel.activeInHierarchy);
        Assert.Equal(new[] { "panel:OnDisable" }, log);

        door.SetActive();

        Assert.True(door.activeSelf);
        Assert.True(panel.activeInHierarchy);
        Assert.Equal(new[] { "panel:OnDisable", "panel:OnEnable" }, log);
    }
}
