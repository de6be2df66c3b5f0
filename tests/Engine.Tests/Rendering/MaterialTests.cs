/*
 * Checks how materials store properties by name, and when a renderer makes its own copy.
 * Properties such as color can be reached through a member or through their shader name, and both
 * must give the same value. Reading material on a renderer replaces the shared material with a
 * private copy, while sharedMaterial returns whatever is in place without copying. Tests with
 * renderers reset the engine first, as these sit on game objects.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void BuiltInAndNamedProperties_ReadBackWhatWasSet()
    {
        var m = new Material(Color.Red);
        // Replaces the red given to the constructor, so reading blue back through color shows that
        // both names lead to one value.
        m.SetColor("_Color", Color.Blue);
        m.SetFloat("_DissolveAmount", 0.4f);
        m.SetColor("_RimColor", Color.Green);
        m.SetFloat("_Wobble", 2.5f);
        Assert.Equal(Color.Blue, m.color);
        Assert.Equal(Color.Blue, m.GetColor("_Color"));
        Assert.Equal(0.4f, m.dissolveAmount);
        Assert.Equal(0.4f, m.GetFloat("_DissolveAmount"));
        Assert.Equal(Color.Green, m.GetColor("_RimColor"));
        Assert.Equal(2.5f, m.GetFloat("_Wobble"));
        Assert.True(m.HasProperty("_Color"));
        Assert.True(m.HasProperty("_DissolveAmount"));
        Assert.True(m.HasProperty("_Wobble"));
        Assert.False(m.HasProperty("_NeverSet"));
        // Reading a property that was never set gives zero or a clear colour and does not throw;
        // HasProperty tells the two cases apart.
        Assert.Equal(0f, m.GetFloat("_NeverSet"));
        Assert.Equal(Color.Clear, m.GetColor("_NeverSet"));
    }

    [Fact]
    public void InstanceMaterial_IsCopiedOnFirstAccessAndLeavesTheSharedOneAlone()
    {
        EngineLoop.Reset();
        var shared = new Material(Color.White, "Statue");
        shared.SetFloat("_Wobble", 1f);
        var a = Renderer(shared);
        var b = Renderer(shared);
        // This first read makes the copy. It has to come before the changes below, and later reads
        // return the same copy.
        var own = a.material;
        own.SetColor("_Color", Color.Red);
        own.SetFloat("_Wobble", 3f);
        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        // The copy also takes the shared slot of this renderer, while b keeps the original.
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.White, shared.color);
        Assert.Equal(1f, shared.GetFloat("_Wobble"));
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(Color.White, b.sharedMaterial!.color);
    }

    [Fact]
    public void MaterialsSetter_PutsGivenMaterialsInPlace_AndTheNextAccessCopiesThem()
    {
        EngineLoop.Reset();
        var death = new Material(Color.Black, "Death");
        var r = Renderer(new Material(Color.White));
        r.materials = [death];
        Assert.Equal(1, r.materialCount);
        Assert.Same(death, r.sharedMaterial);
        // The setter kept the given material itself; this read copies it, so the dissolve lands on
        // the copy and death stays at 0.
        r.material.SetFloat("_DissolveAmount", 1f);
        Assert.Equal(0f, death.dissolveAmount);
        Assert.Equal(1f, r.sharedMaterial!.dissolveAmount);
    }

    [Fact]
    public void Copy_TakesEveryProperty()
    {
        var m = new Material(Color.Yellow) { transparent = true, emission = Color.Red, glossiness = 0.3f };
        m.SetFloat("_Wobble", 9f);
        var copy = new Material(m);
        // Changed after copying, so the 9 read from m below shows that the named values were
        // copied and not shared.
        copy.SetFloat("_Wobble", 1f);
        Assert.True(copy.transparent);
        Assert.Equal(Color.Red, copy.emission);
        Assert.Equal(0.3f, copy.glossiness);
        Assert.Equal(9f, m.GetFloat("_Wobble"));
    }

    private static MeshRenderer Renderer(Material material)
    {
        var r = new GameObject("Body").AddComponent<MeshRenderer>();
        r.mesh = MeshFactory.Cube();
        // Assigned through sharedMaterial so that the renderer holds the caller's own instance,
        // which the tests compare by reference.
        r.sharedMaterial = material;
        return r;
    }
}
