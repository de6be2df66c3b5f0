/*
 * Checks layers, Play, poses and speeds on a hero with two layers that run side by side. Hero
 * builds a looping locomotion layer with two blend parameters and an upper layer whose actions
 * return to Empty when they end. The tests set a trigger, call Play or change a speed, let frames
 * pass, and then read the state info or the pose. The expected numbers rest on the state lengths
 * chosen in Hero and on the fixed frame time Dt.
 */
using Engine.Animation;
using Engine.Core;
using static Engine.Tests.Animation.AnimationTestKit;

namespace Engine.Tests.Animation;

public class LayerAndPoseTests
{
    public LayerAndPoseTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    // A hero's two layers: locomotion below, an upper-body layer at weight 0 that aims and attacks.
    private static (Animator animator, EventProbe probe) Hero()
    {
        var c = new AnimatorController("Human");
        c.AddParameter("MovementX", AnimatorControllerParameterType.Float);
        c.AddParameter("MovementZ", AnimatorControllerParameterType.Float);
        c.AddParameter("ImmediateAim", AnimatorControllerParameterType.Trigger);
        var body = c.AddLayer("Base Layer");
        body.AddState("Locomotion", 1f, loop: true).SetBlendParameters("MovementX", "MovementZ");
        var upper = c.AddLayer("Upper Body", 0f);
        // As the first state added, Empty is where the upper layer starts, and the actions below
        // come back to it.
        var empty = upper.AddState("Empty", 1f, loop: true);
        var aim = upper.AddState("Aim", 0.5f);
        var attack = upper.AddState("WW Attack Double", 1f);
        aim.AddEvent(0.5f, "Step");
        // The quarter second is the length of the blend shown in the pose, not a delay: Aim
        // becomes the current state at once.
        empty.AddTransition(aim).AddCondition(AnimatorConditionMode.If, 0f, "ImmediateAim").duration = 0.25f;
        // Exit times count in state lengths, so 1 means the end of Aim, 0.5 s after it began.
        aim.AddTransition(empty).WithExitTime(1f);
        attack.AddTransition(empty).WithExitTime(1f);
        var go = new GameObject("Hero");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        return (animator, go.AddComponent<EventProbe>());
    }

    [Fact]
    public void LayerWeights_StartAtTheirDefaults_AndAreClampedWhenSet()
    {
        var (animator, _) = Hero();
        Assert.Equal(2, animator.layerCount);
        Assert.Equal(1f, animator.GetLayerWeight(0));
        Assert.Equal(0f, animator.GetLayerWeight(1));
        Assert.Equal(1, animator.GetLayerIndex("Upper Body"));
        // Layer names are matched with their case, and no match gives -1 instead of an exception.
        Assert.Equal(-1, animator.GetLayerIndex("upper body"));

        animator.SetLayerWeight(1, 0.4f);
        Assert.Equal(0.4f, animator.GetLayerWeight(1));
        Assert.Equal(0.4f, animator.GetLayerPose(1).weight);
        // Numbers outside 0..1 go to the nearer end: 3 becomes 1 and -1 becomes 0. NaN has no
        // nearer end, so it is refused below, as are the layer indexes 2 and -1.
        animator.SetLayerWeight(1, 3f);
        Assert.Equal(1f, animator.GetLayerWeight(1));
        animator.SetLayerWeight(1, -1f);
        Assert.Equal(0f, animator.GetLayerWeight(1));

        Assert.Throws<ArgumentOutOfRangeException>(() => animator.SetLayerWeight(1, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.SetLayerWeight(2, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetLayerWeight(-1));
    }

    [Fact]
    public void LayerAtWeightZero_StillRunsItsStatesAndEvents()
    {
        var (animator, probe) = Hero();

        animator.SetTrigger("ImmediateAim");
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Aim"));
        // A state answers to its bare name and to its name behind that of its own layer, but not
        // behind another layer's.
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Upper Body.Aim"));
        Assert.False(animator.GetCurrentAnimatorStateInfo(1).IsName("Base Layer.Aim"));

        // Aim's event lies halfway through its 0.5 s, at 0.25 s, and its exit at 0.5 s, so both
        // fall within this wait. That Empty is current afterwards also shows the trigger was used
        // up, since it would otherwise lead straight back to Aim.
        Seconds(0.5f);
        Assert.Equal(1, probe.Count("Step"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Empty"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
    }

    [Fact]
    public void Play_FindsTheLayerThatHasTheState_AndStartsItAtTheGivenTime()
    {
        var (animator, probe) = Hero();
        animator.SetLayerWeight(1, 1f);

        // No layer is given, so the layers are searched for the state; the upper one has it, and
        // the base layer must go on undisturbed.
        animator.Play("WW Attack Double");
        Frames(1);
        var info = animator.GetCurrentAnimatorStateInfo(1);
        Assert.True(info.IsName("WW Attack Double"));
        // The frame after Play already moves the new state on. As the state lasts 1 s, its
        // normalised time equals the time of one frame.
        Assert.Equal(Dt, info.normalizedTime, 6);
        Assert.Equal(1f, info.length);
        Assert.False(info.loop);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));

        // Starting past the aim's event skips it; playing again restarts the state.
        animator.Play("Aim", 1, 0.75f);
        Frames(1);
        Assert.Equal(0, probe.Count("Step"));
        // Without a start time the state begins at 0, so its event at 0.25 s falls within the 0.3
        // s below.
        animator.Play(Animator.StringToHash("Aim"), 1);
        Seconds(0.3f);
        Assert.Equal(1, probe.Count("Step"));

        using var log = new LogCapture();
        // A state that the layer or the whole controller lacks gives a warning and changes
        // nothing, whereas a layer index out of range or a NaN time throws.
        animator.Play("Aim", 0);
        animator.Play("Fly");
        Assert.Equal(2, log.Warnings.Count);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("Aim", 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("Aim", 1, float.NaN));
    }

    [Fact]
    public void Pose_CarriesTheStateThePhaseAndTheBlendParameterValues()
    {
        var (animator, _) = Hero();
        animator.SetFloat("MovementX", 0.6f);
        animator.SetFloat("MovementZ", -0.8f);

        // The state lasts 1 s, so this is one and a quarter loops: normalizedTime keeps the whole
        // loop and reads 1.25, while phase drops it and reads 0.25.
        Seconds(1.25f);

        var pose = animator.GetLayerPose(0);
        Assert.Equal("Base Layer", pose.layerName);
        Assert.Equal("Locomotion", pose.stateName);
        Assert.Equal(Animator.StringToHash("Locomotion"), pose.stateNameHash);
        Assert.Equal(1.25f, pose.normalizedTime, 5);
        Assert.Equal(0.25f, pose.phase, 5);
        Assert.True(pose.loop);
        Assert.Equal("MovementX", pose.blendParameterX);
        Assert.Equal("MovementZ", pose.blendParameterY);
        Assert.Equal(0.6f, pose.blendX);
        Assert.Equal(-0.8f, pose.blendY);
        // With no transition running there is no previous state, and the progress stands at 1, as
        // after a finished blend.
        Assert.Null(pose.previousStateName);
        Assert.Equal(1f, pose.transitionProgress);

        var upper = animator.GetLayerPose(1);
        // Empty has no blend parameters, so the names are null and the values 0.
        Assert.Null(upper.blendParameterX);
        Assert.Equal(0f, upper.blendX);
    }

    [Fact]
    public void TransitionWithADuration_SwitchesAtOnce_AndShowsTheBlendInThePose()
    {
        var (animator, _) = Hero();
        Seconds(0.5f);

        animator.SetTrigger("ImmediateAim");
        // Eight frames bring the 0.25 s blend to one half, so Dt is 1/64 s.
        Frames(8);

        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Aim"));
        var pose = animator.GetLayerPose(1);
        Assert.Equal("Empty", pose.previousStateName);
        // The state being left runs on during the blend: 0.5 + 8/64 = 0.625.
        Assert.Equal(0.5f + 8 * Dt, pose.previousPhase, 5);
        Assert.Equal(0.5f, pose.transitionProgress, 5);

        // Sixteen frames make up the full 0.25 s and end the blend, while Aim lasts 0.5 s and is
        // still playing.
        Frames(8);
        pose = animator.GetLayerPose(1);
        Assert.Null(pose.previousStateName);
        Assert.Equal(1f, pose.transitionProgress);
    }

    [Fact]
    public void Speeds_ScaleTheGameFrameTime()
    {
        var (animator, _) = Hero();

        // Doubling the animator's speed turns 0.25 s into half of the 1 s state.
        animator.speed = 2f;
        Seconds(0.25f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);

        animator.speed = 1f;
        // The time scale slows the animator as well: from 0.5, another 0.5 s at half scale adds
        // 0.25.
        Time.timeScale = 0.5f;
        Seconds(0.5f);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);

        // At scale 0 the frames still run but bring no time, so the state stands still at 0.75.
        Time.timeScale = 0f;
        Seconds(0.5f);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);

        Assert.Throws<ArgumentOutOfRangeException>(() => animator.speed = -1f);
    }
}
