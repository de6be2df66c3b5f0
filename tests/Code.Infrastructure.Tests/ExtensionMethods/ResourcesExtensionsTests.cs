/*
 * Checks that LoadNewInstance returns a separate copy of a registered asset on each call, so
 * changes made at run time do not leak into later loads. The asset is JSON text registered under a
 * path for each test; since that registry is static, it is unloaded both before and after.
 */
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;

namespace Code.Infrastructure.Tests.ExtensionMethods;

public sealed class ResourcesExtensionsTests : IDisposable
{
    private const string Path = "Repositories/TestItemRepository";

    public ResourcesExtensionsTests()
    {
        EngineLoop.Reset();
        Resources.Unload();
        Resources.Register(Path, """{ "items": ["WeaponId_1", "WeaponId_2"], "version": 3 }""");
    }

    public void Dispose() => Resources.Unload();

    [Fact]
    public void LoadNewInstance_GivesAFreshCopyOnEachCallThatRunTimeChangesNeverReach()
    {
        var first = ResourcesExtensions.LoadNewInstance<TestItemRepository>(Path);
        // Changes the list in place as well as a plain field, so a shallow copy that shared the
        // list would be caught too.
        first.items.Add("WeaponId_9");
        first.version = 99;

        var second = ResourcesExtensions.LoadNewInstance<TestItemRepository>(Path);

        Assert.NotSame(first, second);
        Assert.Equal(new[] { "WeaponId_1", "WeaponId_2" }, second.items);
        Assert.Equal(3, second.version);
    }

    [Fact]
    public void LoadNewInstance_DoesNotHandOutTheSharedLoadedAsset()
    {
        var shared = Resources.Load<TestItemRepository>(Path);

        var copy = ResourcesExtensions.LoadNewInstance<TestItemRepository>(Path);

        Assert.NotSame(shared, copy);
    }

    [Fact]
    public void LoadNewInstance_OfMissingAsset_FailsNamingThePath()
    {
        var error = Assert.Throws<InvalidOperationException>(
            () => ResourcesExtensions.LoadNewInstance<TestItemRepository>("Repositories/NoSuchRepository"));

        // The path is expected in quotes inside the message.
        Assert.Contains("\"Repositories/NoSuchRepository\"", error.Message, StringComparison.Ordinal);
    }

    public sealed class TestItemRepository
    {
        /// <summary>
        /// The field names match the keys of the registered JSON.
        /// </summary>
        public List<string> items = new();
        public int version;
    }
}
