/*
 * Checks the values an Animator holds for its controller's parameters, from their defaults through
 * writes by name or by hash to calls that match no parameter. Tests that need a controller get it
 * from Hands, then set values and read them back through the public getters. A write takes effect
 * at once, while a state change needs a frame, so Frames is called only where a state is inspected
 * or must get the chance to run.
 */
using Engine.Animation;
using Engine.Core;
using static Engine.Tests.Animation.AnimationTestKit;

namespace Engine.Tests.Animation;

public class ParameterTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the static engine state is
    /// reset before every one of them.
    /// </summary>
    public ParameterTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Gives one parameter of each kind. Three get defaults that differ from zero or false, so a
    /// getter that merely returned an empty value would fail.
    /// </summary>
    private static Animator Hands()
    {
        var c = new AnimatorController("Hands");
        c.AddParameter("MovementX", AnimatorControllerParameterType.Float).defaultFloat = 0.5f;
        c.AddParameter("Stance", AnimatorControllerParameterType.Int).defaultInt = 1;
        c.AddParameter("IsUsingWeapon", AnimatorControllerParameterType.Bool).defaultBool = true;
        c.AddParameter("ImmediateAim", AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", 1f, loop: true);
        // The Aim state is created inside the argument, after Idle, so Idle stays the layer's
        // first state and is the one that plays at the start.
        idle.AddTransition(layer.AddState("Aim", 1f)).AddCondition(AnimatorConditionMode.If, 0f, "ImmediateAim");
        var animator = new GameObject("Hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        return animator;
    }

    [Fact]
    public void Parameters_StartAtTheirDefaults_AndRebindRestoresThem()
    {
        var animator = Hands();
        Assert.Equal(0.5f, animator.GetFloat("MovementX"));
        Assert.Equal(1, animator.GetInteger("Stance"));
        Assert.True(animator.GetBool("IsUsingWeapon"));
        Assert.False(animator.GetBool("ImmediateAim"));
        Assert.Equal(4, animator.parameterCount);

        // Each new value differs from its default, so the checks after Rebind fail if Rebind
        // leaves the parameters alone.
        animator.SetFloat("MovementX", -1f);
        animator.SetInteger("Stance", 2);
        animator.SetBool("IsUsingWeapon", false);
        animator.Rebind();

        Assert.Equal(0.5f, animator.GetFloat("MovementX"));
        Assert.Equal(1, animator.GetInteger("Stance"));
        Assert.True(animator.GetBool("IsUsingWeapon"));
    }

    [Fact]
    public void ParametersByHash_AreTheSameValuesAsByName()
    {
        var animator = Hands();
        var movementX = Animator.StringToHash("MovementX");
        var stance = Animator.StringToHash("Stance");
        var usingWeapon = Animator.StringToHash("IsUsingWeapon");
        var immediateAim = Animator.StringToHash("ImmediateAim");

        animator.SetFloat(movementX, 0.75f);
        animator.SetInteger(stance, 2);
        animator.SetBool(usingWeapon, false);
        Assert.Equal(0.75f, animator.GetFloat("MovementX"));
        Assert.Equal(2, animator.GetInteger("Stance"));
        Assert.False(animator.GetBool("IsUsingWeapon"));

        // The other direction: written by name, read by hash.
        animator.SetFloat("MovementX", -0.25f);
        Assert.Equal(-0.25f, animator.GetFloat(movementX));
        Assert.Equal(2, animator.GetInteger(stance));

        animator.SetTrigger(immediateAim);
        Assert.True(animator.GetBool(immediateAim));
        animator.ResetTrigger(immediateAim);
        Assert.False(animator.GetBool("ImmediateAim"));
        // The reset above left the trigger down, so it is raised again; the frame then lets the
        // transition from Idle take it.
        animator.SetTrigger(immediateAim);
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Aim"));
        Assert.Equal(Animator.StringToHash("Aim"), animator.GetCurrentAnimatorStateInfo(0).shortNameHash);
    }

    /// <summary>
    /// The expected constants are larger than int.MaxValue, and C# refuses such a constant cast to
    /// int unless it is marked unchecked.
    /// </summary>
    [Theory]
    // FNV-1a, 32 bits: the same in every run and on every machine, unlike string.GetHashCode.
    [InlineData("", unchecked((int)0x811C9DC5))]
    [InlineData("a", unchecked((int)0xE40C292C))]
    [InlineData("foobar", unchecked((int)0xBF9CF968))]
    public void StringToHash_IsStableAcrossRuns(string name, int expected)
    {
        Assert.Equal(expected, Animator.StringToHash(name));
    }

    [Fact]
    public void UnknownParameterOrWrongKind_IsIgnoredWithOneWarningPerName()
    {
        var animator = Hands();
        using var log = new LogCapture();

        // Nine bad calls in three rounds must give three warnings, one for each name or hash, in
        // the order of the first round.
        for (var i = 0; i < 3; i++)
        {
            animator.SetFloat("MovementY", 1f);
            animator.SetFloat("Stance", 3f);
            animator.SetTrigger(Animator.StringToHash("Nope"));
        }

        Assert.Equal(1, animator.GetInteger("Stance"));
        // Reading an unknown float gives 0 and adds no fourth warning, because this name has
        // already been warned of.
        Assert.Equal(0f, animator.GetFloat("MovementY"));
        Assert.Equal(3, log.Warnings.Count);
        Assert.Contains("'MovementY'", log.Warnings[0]);
        Assert.Contains("as a Int, not a Float", log.Warnings[1]);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void AnimatorWithoutController_IgnoresCallsWithOneWarning()
    {
        var animator = new GameObject("Bare").AddComponent<Animator>();
        using var log = new LogCapture();

        animator.SetBool("IsDead", true);
        animator.Play("Death");
        Frames(2);

        Assert.False(animator.GetBool("IsDead"));
        Assert.Equal(0, animator.layerCount);
        // With no controller there are no layers, so even index 0 is out of range. This query
        // throws, while setters, Play and GetBool carry on.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentAnimatorStateInfo(0));
        Assert.Single(log.Warnings);
    }
}
