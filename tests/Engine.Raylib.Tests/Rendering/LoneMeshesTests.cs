/*
 * Checks which batches LoneMeshes accepts for merging, by count, dissolving and size, and that the
 * room used up by Takes during a frame comes back with Begin.
 */
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>Which batches are merged as lone pieces each frame.</summary>
public sealed class LoneMeshesTests
{
    /// <summary>
    /// Both limits are inclusive: two copies and exactly MaxIndices pass, while a third copy or one
    /// more triangle fails.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 36, 24, true)]
    [InlineData(2, 0, LoneMeshes.MaxIndices, 500, true)]
    [InlineData(0, 0, 36, 24, false)]
    [InlineData(3, 0, 36, 24, false)]
    [InlineData(1, 1, 36, 24, false)]
    [InlineData(1, 0, LoneMeshes.MaxIndices + 3, 600, false)]
    public void ABatch_IsMergedOnlyWhenFewSmallAndWhole(int count, int dissolving, int indices, int vertices, bool merged)
    {
        var lone = new LoneMeshes();
        lone.Begin();

        Assert.Equal(merged, lone.Takes(count, dissolving, indices, vertices));
    }

    [Fact]
    public void BatchesPastTheMergedMeshesVertexLimit_AreLeftInstanced_UntilTheNextFrame()
    {
        var lone = new LoneMeshes();
        lone.Begin();
        var taken = 0;
        while (lone.Takes(2, 0, LoneMeshes.MaxIndices, 4000)) taken++;

        // Each accepted batch costs the indices of its two copies; the 4000 vertices do not enter
        // this number.
        Assert.Equal(65535 / (2 * LoneMeshes.MaxIndices), taken);
        // The refused batch took no room, so a small one still fits.
        Assert.True(lone.Takes(1, 0, 36, 24));
        lone.Begin();
        Assert.True(lone.Takes(2, 0, LoneMeshes.MaxIndices, 4000));
    }
}
