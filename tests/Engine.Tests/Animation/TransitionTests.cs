/*
 * Checks when an animator layer leaves one state for another: triggers, any-state transitions,
 * exit times, comparisons with thresholds and the limit on transitions within a frame. Nearly
 * every test builds a small controller, attaches it to an Animator, sets parameters and then steps
 * the engine with Frames or Seconds. Conditions are looked at during a step, so a parameter must
 * be set before the step that should react to it. The first state added to a layer is the one it
 * starts in, which makes the order of the AddState calls matter.
 */
using Engine.Animation;
using Engine.Core;
using static Engine.Tests.Animation.AnimationTestKit;

namespace Engine.Tests.Animation;

public class TransitionTests
{
    /// <summary>
    /// Runs before each test and each theory row, so animators left in the static engine loop by an
    /// earlier test are not stepped again.
    /// </summary>
    public TransitionTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Trigger_IsConsumedByTheOneTransitionThatTakesIt()
    {
        var c = new AnimatorController();
        c.AddParameter("Shoot", AnimatorControllerParameterType.Trigger);
        // Both layers have the same states and wait for the same trigger. Body is added first, so
        // it has index 0 and gets to the trigger before Arms.
        foreach (var name in new[] { "Body", "Arms" })
        {
            var layer = c.AddLayer(name);
            var idle = layer.AddState("Idle", 1f, loop: true);
            var fire = layer.AddState("Fire", 0.5f);
            idle.AddTransition(fire).AddCondition(AnimatorConditionMode.If, 0f, "Shoot");
            fire.AddTransition(idle).WithExitTime(1f);
        }
        var animator = new GameObject("Dancer").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        animator.SetTrigger("Shoot");
        Frames(1);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fire"));
        // Arms met the same condition in the same frame but stays in Idle, because Body had
        // already used up the trigger.
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Idle"));
        Assert.False(animator.GetBool("Shoot"));

        // Back in Idle the spent trigger does not fire the shot again.
        Seconds(0.75f);
        // Fire lasts 0.5 seconds and leaves at exit time 1, its full length, so 0.75 seconds is
        // enough to be back in Idle.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Idle"));
    }

    [Fact]
    public void Trigger_WaitsSetUntilATransitionCanTakeIt_AndResetTriggerDropsIt()
    {
        var c = new AnimatorController();
        c.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Grounded", AnimatorControllerParameterType.Bool);
        var layer = c.AddLayer("Base Layer");
        var land = layer.AddState("Land", 1f);
        var idle = layer.AddState("Idle", 1f, loop: true);
        var jump = layer.AddState("Jump", 1f);
        land.AddTransition(idle).WithExitTime(1f);
        // AddCondition returns the transition, so the calls chain, and both conditions must hold
        // before it is taken.
        idle.AddTransition(jump).AddCondition(AnimatorConditionMode.If, 0f, "Jump").AddCondition(AnimatorConditionMode.If, 0f, "Grounded");
        var animator = new GameObject("Hero").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        // Set while Land plays, a state whose only way out does not ask for the trigger. Land ends
        // after 1 second, so at 1.5 seconds Idle has had half a second to look at it.
        animator.SetTrigger("Jump");
        Seconds(1.5f);
        // In Idle now, but not grounded: the trigger is neither used nor lost.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetBool("Jump"));

        animator.SetBool("Grounded", true);
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetBool("Jump"));

        // Grounded is still true, so the reset trigger is the only thing that keeps Idle from
        // moving to Jump in the next frame.
        animator.Play("Idle");
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void AnyStateTransition_LeavesWhateverStatePlays_AndDoesNotRestartItsOwnDestination()
    {
        var (animator, _) = Brawler(BrawlerController());
        // Puts the layer in a state other than its first, so the move to Death shows that the
        // any-state transition does not depend on where the layer is.
        animator.SetBool("IsAttacking", true);
        Seconds(0.25f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));

        animator.SetBool("IsDead", true);
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Death"));

        // The held bool keeps the any-state transition true; Death plays on instead of restarting.
        Seconds(3f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Death"));
        // Death got the whole Dt of the frame that entered it and then 3 seconds more, over a
        // length of 2 seconds: a little above 1.5. A restart in each frame would have left it near
        // zero, and a time clamped at the end of the state would have given 1.
        Assert.Equal((3f + Dt) / 2f, info.normalizedTime, 4);
    }

    [Fact]
    public void AnyStateTransition_ToItself_RestartsOnlyWhenAllowed()
    {
        var (animator, _) = Brawler(BrawlerController());
        animator.SetTrigger("IsTakingDamage");
        Seconds(0.25f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hit"));

        // A second hit while the hit plays: the trigger waits (no restart) and is taken once Hit has
        // gone back to the walk.
        animator.SetTrigger("IsTakingDamage");
        Frames(1);
        // About a quarter of a second has been played, already past half of Hit. Had the second
        // trigger restarted it, the time would be close to zero.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.5f);
        Assert.True(animator.GetBool("IsTakingDamage"));

        var c = new AnimatorController();
        c.AddParameter("Hit", AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        var flinch = layer.AddState("Flinch", 1f);
        // The assignment goes to the transition that AddCondition returns. With this flag the
        // transition may be taken while its own destination is playing.
        layer.AddAnyStateTransition(flinch).AddCondition(AnimatorConditionMode.If, 0f, "Hit").canTransitionToSelf = true;
        var other = new GameObject("Other").AddComponent<Animator>();
        other.runtimeAnimatorController = c;
        Seconds(0.5f);
        other.SetTrigger("Hit");
        Frames(1);
        // Flinch was at 0.5 before the trigger. The restart sets it to zero and the same frame
        // then advances it by Dt; without a restart it would be 0.5 + Dt.
        Assert.Equal(Dt, other.GetCurrentAnimatorStateInfo(0).normalizedTime, 6);
    }

    [Fact]
    public void ExitTimeOnALoopingState_IsMetOncePerLoop()
    {
        var c = new AnimatorController();
        c.AddParameter("Stop", AnimatorControllerParameterType.Bool);
        var layer = c.AddLayer("Base Layer");
        var run = layer.AddState("Run", 1f, loop: true);
        var brake = layer.AddState("Brake", 1f);
        // On a one-second loop, exit time 0.5 falls at 0.5, 1.5, 2.5 and so on. Stop has to be
        // true when one of these points is crossed.
        run.AddTransition(brake).WithExitTime(0.5f).AddCondition(AnimatorConditionMode.If, 0f, "Stop");
        var animator = new GameObject("Runner").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        // The flag comes at 1.75, after the second loop's exit point: the run waits for 2.5.
        Seconds(1.75f);
        animator.SetBool("Stop", true);
        Seconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Equal(2.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        // One long frame goes from 2.25 to 2.55 and so crosses the exit point at 2.5 partway
        // through.
        Frames(1, 0.3f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Brake"));
        // Brake starts at the exit point, not at the end of the frame, so it receives the
        // remaining 2.55 - 2.5 = 0.05 seconds.
        Assert.Equal(0.05f, info.normalizedTime, 4);
    }

    [Fact]
    public void ExitTimeOnAStateThatDoesNotLoop_StaysMetAfterwards()
    {
        var c = new AnimatorController();
        c.AddParameter("Ready", AnimatorControllerParameterType.Bool);
        var layer = c.AddLayer("Base Layer");
        var draw = layer.AddState("Draw", 0.5f);
        var aim = layer.AddState("Aim", 1f, loop: true);
        draw.AddTransition(aim).WithExitTime(0.8f).AddCondition(AnimatorConditionMode.If, 0f, "Ready");
        var animator = new GameObject("Archer").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        // Exit time 0.8 of a 0.5 second state is reached at 0.4 seconds. By now it is long past,
        // and only Ready has held the transition back.
        Seconds(1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Draw"));

        // One frame is enough: without a loop there is no next exit point to wait for, unlike in
        // the looping case above.
        animator.SetBool("Ready", true);
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Aim"));
    }

    /// <summary>
    /// The rows with a value equal to the threshold are the ones that tell a strict comparison from
    /// one that includes it.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void FloatConditions_CompareStrictlyWithTheThreshold(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var c = new AnimatorController();
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Idle", 1f, loop: true).AddTransition(layer.AddState("Moved", 1f)).AddCondition(mode, threshold, "Speed");
        var animator = new GameObject("Walker").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        animator.SetFloat("Speed", value);
        Frames(1);

        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsName("Moved"));
    }

    /// <summary>
    /// The threshold is a float even for an Int parameter. The last row has value and threshold
    /// both 1, so Less must be strict here too.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 1, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 1, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2, false)]
    [InlineData(AnimatorConditionMode.Greater, 1f, 2, true)]
    [InlineData(AnimatorConditionMode.Less, 1f, 1, false)]
    public void IntConditions_CompareWithTheThreshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        var c = new AnimatorController();
        c.AddParameter("Stance", AnimatorControllerParameterType.Int).defaultInt = 1;
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Low", 1f, loop: true).AddTransition(layer.AddState("High", 1f, loop: true)).AddCondition(mode, threshold, "Stance");
        var animator = new GameObject("Hands").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        // Has to come before the first frame. The default of 1 already satisfies NotEqual 2, and
        // High has no way back, so the row that sets 2 would fail if the condition were tested any
        // earlier.
        animator.SetInteger("Stance", value);
        Frames(1);

        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsName("High"));
    }

    [Fact]
    public void StatesThatPassEachOtherBackAndForth_StopAfterAFewTransitionsAFrame_WithOneWarning()
    {
        var c = new AnimatorController("PingPong");
        c.AddParameter("On", AnimatorControllerParameterType.Bool).defaultBool = true;
        var layer = c.AddLayer("Base Layer");
        var a = layer.AddState("A", 1f);
        var b = layer.AddState("B", 1f);
        // On is true by default and is a Bool, so nothing uses it up: A and B can hand over to
        // each other without end inside a single frame unless the animator stops counting them
        // through.
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0f, "On");
        b.AddTransition(a).AddCondition(AnimatorConditionMode.If, 0f, "On");
        var animator = new GameObject("Stuck").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        using var log = new LogCapture();

        Frames(5);

        // The limit is hit again in later frames, yet the warning is given once and no exception
        // reaches the loop.
        Assert.Single(log.Warnings);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
