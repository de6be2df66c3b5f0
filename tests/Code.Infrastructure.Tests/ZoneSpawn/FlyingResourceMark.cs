using Engine.Core;

namespace Code.Infrastructure.Tests.ZoneSpawn;

/// <summary>Marks the flying resources of the test templates, so a test can find them in the scene.</summary>
internal sealed class FlyingResourceMark : Component
{
    public int Index { get; set; }
}
