/*
 * Checks which controllers are refused, and when. State lengths and event times are checked as
 * soon as they are given and throw ArgumentOutOfRangeException. Faults in the graph wait for
 * Freeze, or for the assignment to an animator, and throw InvalidOperationException. A controller
 * that passes is frozen against edits and can serve several animators, which hold their own
 * parameter values. Faults supplies the broken graphs, as an expected message and an action that
 * spoils a sound controller.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class ControllerValidationTests
{
    public ControllerValidationTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void InvalidGraph_IsRefusedOnAssignment_AndTheAnimatorKeepsItsController()
    {
        var good = AnimationTestKit.BrawlerController();
        var (animator, _) = AnimationTestKit.Brawler(good);

        var other = new AnimatorController("Other");
        var otherLayer = other.AddLayer("Base Layer");
        var foreign = otherLayer.AddState("Foreign", 1f);
        var bad = new AnimatorController("Bad");
        // The exit time makes the transition complete in itself, so its foreign target is the one
        // fault left to find.
        bad.AddLayer("Base Layer").AddState("Idle", 1f).AddTransition(foreign).WithExitTime(1f);

        var e = Assert.Throws<InvalidOperationException>(() => animator.runtimeAnimatorController = bad);
        Assert.Contains("'Bad'", e.Message);
        Assert.Contains("the transition to 'Foreign' leads to a state of another layer", e.Message);
        // A refused controller must not replace the old one, and it stays unfrozen, so it can
        // still be repaired and assigned again.
        Assert.Same(good, animator.runtimeAnimatorController);
        Assert.False(bad.isFrozen);
    }

    /// <summary>
    /// The actions work on the controller built in Freeze_NamesTheFirstFault. Rows about conditions
    /// let Idle lead to itself, so the target is valid and the condition alone is wrong. The
    /// any-state row with an exit time also has a valid condition, so the exit time must be what is
    /// refused.
    /// </summary>
    public static TheoryData<string, Action<AnimatorController>> Faults => new()
    {
        { "tests unknown parameter 'Missing'", c => Idle(c).AddTransition(Idle(c)).AddCondition(AnimatorConditionMode.If, 0f, "Missing") },
        { "tests Float parameter 'Speed' with Equals", c => Idle(c).AddTransition(Idle(c)).AddCondition(AnimatorConditionMode.Equals, 1f, "Speed") },
        { "tests Int parameter 'Stance' with If", c => Idle(c).AddTransition(Idle(c)).AddCondition(AnimatorConditionMode.If, 0f, "Stance") },
        { "compares int 'Stance' with 1.5, which is not a whole number", c => Idle(c).AddTransition(Idle(c)).AddCondition(AnimatorConditionMode.Equals, 1.5f, "Stance") },
        { "any state: the transition to 'Idle' cannot wait for an exit time", c => c.layers[0].AddAnyStateTransition(Idle(c)).WithExitTime(0.5f).AddCondition(AnimatorConditionMode.If, 0f, "Dead") },
        { "any state: the transition to 'Idle' has neither a condition nor an exit time", c => c.layers[0].AddAnyStateTransition(Idle(c)) },
        { "blends by 'Stance', which is not a float", c => Idle(c).SetBlendParameters("Speed", "Stance") },
        { "blends by unknown parameter 'MovementZ'", c => Idle(c).SetBlendParameters("Speed", "MovementZ") },
        { "has two parameters named 'Speed'", c => c.AddParameter("Speed", AnimatorControllerParameterType.Int) },
        { "has two layers named 'Base Layer'", c => c.AddLayer("Base Layer").AddState("Other", 1f) },
        { "layer 'Empty' has no state", c => c.AddLayer("Empty") },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Freeze_NamesTheFirstFault(string message, Action<AnimatorController> spoil)
    {
        var c = new AnimatorController("Hero");
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        c.AddParameter("Stance", AnimatorControllerParameterType.Int);
        c.AddParameter("Dead", AnimatorControllerParameterType.Bool);
        c.AddLayer("Base Layer").AddState("Idle", 1f, loop: true);
        // This runs outside Assert.Throws, so adding a duplicate name, for instance, has to
        // succeed here and come to light in Freeze.
        spoil(c);

        var e = Assert.Throws<InvalidOperationException>(c.Freeze);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ControllerInUse_CannotChange_ButServesManyAnimators()
    {
        var c = AnimationTestKit.BrawlerController();
        var (first, _) = AnimationTestKit.Brawler(c, "First");
        var (second, _) = AnimationTestKit.Brawler(c, "Second");

        // Being assigned froze the controller, and the freeze reaches down to its states,
        // transitions and events. The last of these four checks needs the kit's second state to
        // have an event.
        Assert.Throws<InvalidOperationException>(() => c.AddParameter("Late", AnimatorControllerParameterType.Bool));
        Assert.Throws<InvalidOperationException>(() => c.layers[0].states[0].length = 3f);
        Assert.Throws<InvalidOperationException>(() => c.layers[0].states[0].transitions[0].AddCondition(AnimatorConditionMode.If, 0f, "IsDead"));
        Assert.Throws<InvalidOperationException>(() => c.layers[0].states[1].events[0].intParameter = 1);

        // Each animator keeps its own values.
        first.SetBool("IsAttacking", true);
        AnimationTestKit.Frames(1);
        Assert.True(first.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        Assert.True(second.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
    }

    /// <summary>
    /// NaN needs its own row because NaN &lt;= 0 is false, so a simple test for lengths at or below
    /// zero would let it pass.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void StateLength_MustBeAFiniteNumberAboveZero(float length)
    {
        var layer = new AnimatorController().AddLayer("Base Layer");
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.AddState("Idle", length));
    }

    /// <summary>
    /// Times are fractions of the state's length. The end itself, 1, is allowed: the attack in the
    /// JSON tests puts StopAttack there.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1.1f)]
    [InlineData(float.NaN)]
    public void EventTime_MustLieOnTheStatesTimeLine(float time)
    {
        var state = new AnimatorController().AddLayer("Base Layer").AddState("Idle", 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => state.AddEvent(time, "Step"));
    }

    /// <summary>
    /// Finds the state by position, so it relies on the test having added the base layer first;
    /// layers added by a fault come after it.
    /// </summary>
    private static AnimatorState Idle(AnimatorController c) => c.layers[0].states[0];
}
