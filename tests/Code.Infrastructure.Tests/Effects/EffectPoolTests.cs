/*
 * Checks that EffectPool hides an effect when its time is up and shows the same object again
 * later, without changing the game's random numbers or carrying effects over into another scene.
 * The tests share the puff template and step frames by hand. The constructor resets the engine and
 * then loads a scene, in which the effects are made.
 */
using System.Numerics;
using Code.Infrastructure.Effects;
using Engine.Core;
using Engine.Rendering;

namespace Code.Infrastructure.Tests.Effects;

public class EffectPoolTests
{
    private const float Frame = 1f / 60f;

    private readonly Template puff = new("Test Puff", () =>
    {
        var go = new GameObject("Test Puff");
        var particles = go.AddComponent<ParticleSystem>();
        // The burst comes only after an explicit Play, so the particle count checked on a reused
        // effect comes from the test's own call.
        particles.main.playOnAwake = false;
        particles.main.duration = 0.1f;
        particles.emission.SetBursts(new ParticleBurst(0f, 5));
        return go;
    });

    public EffectPoolTests()
    {
        EngineLoop.Reset();
        SceneManager.LoadScene("Effects", _ => { });
    }

    [Fact]
    public void AnEffectWhoseTimeIsUp_IsHidden_AndShownAgainAtTheNextPlace_InsteadOfANewOne()
    {
        var first = EffectPool.Show(puff, Vector3.Zero, Quaternion.Identity, 0.1f);
        // Three frames are 0.05 seconds, short of the 0.1 asked for; the six after them bring it
        // to 0.15, past the end.
        Steps(3);
        Assert.True(first.gameObject.activeSelf);

        Steps(6);
        Assert.False(first.gameObject.activeSelf);

        var again = EffectPool.Show(puff, new Vector3(4f, 1f, 2f), Quaternion.Identity, 0.1f);
        again.GetComponentInChildren<ParticleSystem>()!.Play();
        Steps(1);

        Assert.Same(first, again);
        Assert.True(again.gameObject.activeSelf);
        Assert.Equal(new Vector3(4f, 1f, 2f), again.transform.position);
        Assert.True(again.GetComponentInChildren<ParticleSystem>()!.particleCount > 0);
    }

    [Fact]
    public void TwoEffectsShownAtOnce_AreTwoObjects()
    {
        var one = EffectPool.Show(puff, Vector3.Zero, Quaternion.Identity, 1f);
        var two = EffectPool.Show(puff, Vector3.One, Quaternion.Identity, 1f);

        Assert.NotSame(one, two);
    }

    [Fact]
    public void ShowingAKeptEffect_DrawsFromTheGameRandomNumbersAsMakingANewOneDoes()
    {
        Rng.InitState(7);
        EffectPool.Show(puff, Vector3.Zero, Quaternion.Identity, 0f);
        // With a time of 0 two steps are enough to hide the first effect, so the next Show can
        // reuse it.
        Steps(2);
        EffectPool.Show(puff, Vector3.Zero, Quaternion.Identity, 0f);
        // After equal seeds, the next number shows whether both ways drew equally often.
        var next = Rng.Range(0, int.MaxValue);

        // Two new effects: one draw each on waking.
        Rng.InitState(7);
        puff.Instantiate();
        puff.Instantiate();

        Assert.Equal(Rng.Range(0, int.MaxValue), next);
    }

    [Fact]
    public void AfterASceneChange_TheEffectsKeptInTheOldSceneAreNotShown()
    {
        var old = EffectPool.Show(puff, Vector3.Zero, Quaternion.Identity, 0f);
        // The effect must be hidden and ready for reuse before the scene changes; one still
        // showing would not be reused anyway.
        Steps(2);

        SceneManager.LoadScene("Next", _ => { });
        var shown = EffectPool.Show(puff, Vector3.Zero, Quaternion.Identity, 0f);

        Assert.NotSame(old, shown);
        Assert.Same(SceneManager.GetActiveScene(), shown.gameObject.scene);
    }

    private static void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(Frame);
    }
}
