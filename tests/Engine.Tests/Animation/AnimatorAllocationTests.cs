/*
 * Checks that a running scene of animators puts no bytes on the managed heap, by comparing the
 * thread's allocation counter before and after 600 frames. Forty brawlers share one controller and
 * forty walkers another. A warm-up run comes first, so one-time costs fall outside the measured
 * span.
 */
using Engine.Animation;
using Engine.Core;
using static Engine.Tests.Animation.AnimationTestKit;

namespace Engine.Tests.Animation;

public class AnimatorAllocationTests
{
    public AnimatorAllocationTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void RunningAnimators_AllocateNothingPerFrame()
    {
        var controller = BrawlerController();
        var walkers = new AnimatorController("Walker");
        walkers.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var walk = walkers.AddLayer("Base Layer").AddState("Walk", 0.3f, loop: true).SetBlendParameters("Speed", null);
        walk.AddEvent(0.5f, "Count").intParameter = 1;
        walk.AddEvent(0.9f, "Volume").floatParameter = 0.5f;
        var receivers = new List<AttackReceiver>();
        for (var i = 0; i < 40; i++)
        {
            var (animator, receiver) = Brawler(controller, $"Brawler{i}");
            animator.gameObject.AddComponent<BrawlerDriver>().animator = animator;
            receivers.Add(receiver);
            var walker = new GameObject($"Walker{i}");
            walker.AddComponent<Animator>().runtimeAnimatorController = walkers;
            walker.AddComponent<CountingProbe>();
        }
        // Long enough for every event method to be looked up once (the first hit, the first end, a hit reaction).
        Frames(300);

        // The counter covers this thread alone, so the check relies on Frames running the
        // animators on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: if no attack had played, zero bytes would prove little.
        Assert.True(receivers[0].Hits >= 3);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
