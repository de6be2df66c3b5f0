/*
 * Drives animators frame by frame through the engine loop and checks when animation events reach
 * receiver components. Frames and Seconds from AnimationTestKit step EngineLoop, Brawler gives an
 * animator with an AttackReceiver, and Probe gives one with an EventProbe that counts calls by
 * name. Setting IsAttacking starts a 1 s attack with DoDamage at 0.4 and StopAttack at its end, so
 * normalized time in that state equals seconds. Long frames matter here, since one frame may cross
 * several events, loops or states.
 */
using Engine.Animation;
using Engine.Core;
using static Engine.Tests.Animation.AnimationTestKit;

namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The loop and the log settings are static and outlive a test. The runner creates a new
    /// instance for each test, so they are set again every time.
    /// </summary>
    public AnimationEventTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Theory]
    [InlineData(1f / 64f, 200)]
    [InlineData(1f / 60f, 200)]
    [InlineData(0.3f, 10)]
    // Each frame jumps over the hit at 0.4 s, and the second one over the end as well.
    [InlineData(0.55f, 6)]
    // One frame runs through the whole attack.
    [InlineData(2.5f, 3)]
    public void AttackState_FiresItsHitOnceAndItsEndOncePerPlay_WhateverTheFrameLength(float dt, int frames)
    {
        var (animator, receiver) = Brawler(BrawlerController());

        animator.SetBool("IsAttacking", true);
        Frames(frames, dt);

        // Each row runs for at least 3 s, well past the 1 s attack, and StopAttack clears the
        // flag, so the walk cannot start a second attack and the counts stay at one.
        Assert.Equal(1, receiver.Hits);
        Assert.Equal(1, receiver.Stops);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));

        animator.SetBool("IsAttacking", true);
        Frames(frames, dt);

        Assert.Equal(2, receiver.Hits);
        Assert.Equal(2, receiver.Stops);
    }

    [Fact]
    public void EventHandler_SeesThePlayHeadAtTheEventsTime_EvenInALongFrame()
    {
        var (animator, receiver) = Brawler(BrawlerController());

        animator.SetBool("IsAttacking", true);
        Frames(1, 0.9f);

        // The frame ends at 0.9, yet the handler must read 0.4: the play head stands at the event
        // while the handler is called and then goes on.
        Assert.Equal(new[] { 0.4f }, receiver.HitTimes);
        Assert.Equal(0.9f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
    }

    [Fact]
    public void EndEventAtTheExitTime_FiresBeforeTheTransition_AndTheRestOfTheFrameRunsInTheNextState()
    {
        var (animator, receiver) = Brawler(BrawlerController(leaveAttackAtExitTime: true));
        animator.SetBool("IsAttacking", true);
        // Three frames bring the attack to 0.9, short of its exit time 1.0. The fourth would end
        // at 1.2, so it uses 0.1 s to finish the attack and hands 0.2 s to the walk.
        Frames(3, 0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        Assert.Equal(0, receiver.Stops);

        // StopAttack clears the flag at 1.0, so the walk does not start the attack again.
        Frames(1, 0.3f);

        Assert.Equal(1, receiver.Stops);
        var walk = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(walk.IsName("Locomotion"));
        // 0.2 s of the 0.3 s frame were left after the attack; the walk lasts 0.8 s.
        Assert.Equal(0.2f / 0.8f, walk.normalizedTime, 4);
    }

    [Theory]
    [InlineData(1f / 64f, 192)]
    [InlineData(0.2f, 15)]
    // One and a half loops per frame.
    [InlineData(0.75f, 4)]
    // Six loops in one frame.
    [InlineData(3f, 1)]
    public void LoopingState_FiresEachEventOncePerLoop(float dt, int frames)
    {
        var c = new AnimatorController();
        var state = c.AddLayer("Base Layer").AddState("Walk", 0.5f, loop: true);
        state.AddEvent(0.5f, "Step");
        state.AddEvent(0f, "LoopStart");
        state.AddEvent(1f, "LoopEnd");
        var (animator, probe) = Probe(c);

        // 3 s of a 0.5 s loop: six loops.
        Frames(frames, dt);

        Assert.Equal(6, probe.Count("Step"));
        // The start of each loop (0 to 6 inclusive) and the end of each (1 to 6).
        Assert.Equal(7, probe.Count("LoopStart"));
        Assert.Equal(6, probe.Count("LoopEnd"));
        // Normalized time counts whole loops and does not wrap at 1: 3 s / 0.5 s = 6.
        Assert.Equal(6f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void StateThatDoesNotLoop_HoldsAfterItsEnd_AndFiresNothingMore()
    {
        var c = new AnimatorController();
        var state = c.AddLayer("Base Layer").AddState("Roar", 0.5f);
        state.AddEvent(1f, "Roared");
        var (animator, probe) = Probe(c);

        Seconds(2f);

        Assert.Equal(1, probe.Count("Roared"));
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // The time goes on past the end, 2 s / 0.5 s = 4, while the pose is held at phase 1; only
        // the crossing of 1 fires the event.
        Assert.Equal(4f, info.normalizedTime, 4);
        Assert.Equal(1f, animator.GetLayerPose(0).phase);
    }

    [Fact]
    public void EventMethodThatThrows_IsReported_AndTheFrameTheAnimatorAndTheOtherReceiversGoOn()
    {
        var body = new GameObject("Brawler");
        var animator = body.AddComponent<Animator>();
        animator.runtimeAnimatorController = BrawlerController();
        var thrower = body.AddComponent<ThrowingReceiver>();
        // The order of adding matters: coming after the thrower, this receiver shows that the
        // exception does not keep later ones on the same object from being called.
        var receiver = body.AddComponent<AttackReceiver>();
        receiver.animator = animator;
        var (other, otherReceiver) = Brawler(BrawlerController(), "Sparring partner");
        var ticks = new GameObject("Clock").AddComponent<LateTicker>();
        var reported = new List<Exception>();
        EngineLoop.CrashReporter = reported.Add;

        animator.SetBool("IsAttacking", true);
        other.SetBool("IsAttacking", true);
        Frames(1, 0.5f);

        Assert.Equal(1, EngineLoop.ErrorsCaught);
        Assert.IsType<InvalidOperationException>(Assert.Single(reported));
        Assert.Equal(1, thrower.Calls);
        // The receiver after the thrower on the same object, the other animator in the same pass and the
        // behaviours after the animators all ran.
        Assert.Equal(1, receiver.Hits);
        Assert.Equal(1, otherReceiver.Hits);
        Assert.Equal(1, ticks.LateUpdates);

        Frames(60);
        Assert.Equal(1, receiver.Stops);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
        Assert.Equal(61, ticks.LateUpdates);
    }

    [Fact]
    public void HandlerThatPlaysAnotherState_EndsTheOldStatesEvents()
    {
        var (animator, receiver) = Brawler(BrawlerController());
        receiver.OnHit = () => animator.Play("Death", 0, 0.25f);

        animator.SetBool("IsAttacking", true);
        // A frame of 1.5 s would also cross StopAttack at 1.0, so zero stops shows that Play
        // inside the handler drops the rest of the old state.
        Frames(1, 1.5f);

        Assert.Equal(1, receiver.Hits);
        Assert.Equal(0, receiver.Stops);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Death"));
        // The 1.1 s left in the frame are not spent in the new state, which stays where Play put
        // it; they would add 0.55 to a state of 2 s.
        Assert.Equal(0.25f, info.normalizedTime);
    }

    [Fact]
    public void HandlerThatDestroysItsObject_StopsTheAnimatorQuietly()
    {
        var (animator, receiver) = Brawler(BrawlerController());
        receiver.OnHit = () => EngineObject.DestroyImmediate(animator.gameObject);

        animator.SetBool("IsAttacking", true);
        Frames(1, 1.5f);

        Assert.Equal(1, receiver.Hits);
        Assert.Equal(0, receiver.Stops);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
        Frames(10);
    }

    [Fact]
    public void HandlerThatSwitchesTheAnimatorOff_StopsThePlayHeadAtItsEvent_SoNoLaterEventIsLost()
    {
        var (animator, receiver) = Brawler(BrawlerController());
        receiver.OnHit = () => animator.enabled = false;

        animator.SetBool("IsAttacking", true);
        Frames(1, 1.5f);
        // The play head waits at 0.4 and does not jump to 1.5; otherwise StopAttack would already
        // be behind it and would not fire after re-enabling.
        Assert.Equal(0.4f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        Assert.Equal(0, receiver.Stops);

        // Cleared so that nothing switches the animator off again. The next frame has 1 s, enough
        // to go from 0.4 past StopAttack, and must not repeat the hit already made.
        receiver.OnHit = null;
        animator.enabled = true;
        Frames(1, 1f);
        Assert.Equal(1, receiver.Hits);
        Assert.Equal(1, receiver.Stops);
    }

    [Fact]
    public void DisabledAnimator_NeitherAdvancesNorFires_AndGoesOnWhereItStoppedWhenEnabled()
    {
        var (animator, receiver) = Brawler(BrawlerController());
        animator.SetBool("IsAttacking", true);
        Frames(1, 0.25f);

        animator.enabled = false;
        Frames(1, 1f);
        Assert.Equal(0, receiver.Hits);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        animator.gameObject.SetActive(false);
        animator.enabled = true;
        Frames(1, 1f);
        Assert.Equal(0, receiver.Hits);

        animator.gameObject.SetActive(true);
        // 0.25 + 0.25 = 0.5 crosses the hit at 0.4, which fires only now: the time spent switched
        // off was not added.
        Frames(1, 0.25f);
        Assert.Equal(1, receiver.Hits);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    /// <summary>
    /// The probe sits on the animator's own object, where the events are delivered. Callers never
    /// call Play, so the controller's only state has to start by itself.
    /// </summary>
    private static (Animator animator, EventProbe probe) Probe(AnimatorController controller)
    {
        var go = new GameObject("Probe");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (animator, go.AddComponent<EventProbe>());
    }
}
