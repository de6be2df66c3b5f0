/*
 * Checks which methods an animation event calls, and on which components. OneShot builds a
 * one-second state with the wanted events, so a test lets time run and then reads what the
 * receivers noted. A method qualifies by its parameters and result, not by its visibility, and is
 * sought on the enabled behaviours of the animator's own object. An event that finds no fitting
 * method gives a warning, not an error.
 */
using Engine.Animation;
using Engine.Core;
using static Engine.Tests.Animation.AnimationTestKit;

namespace Engine.Tests.Animation;

public class EventReceiverTests
{
    public EventReceiverTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    private static Animator OneShot(GameObject go, Action<AnimatorState> addEvents)
    {
        var c = new AnimatorController();
        // The events go in before the assignment below, because that freezes the controller. With
        // a length of 1 s, an event's time is also its second.
        addEvents(c.AddLayer("Base Layer").AddState("Shot", 1f));
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        return animator;
    }

    [Fact]
    public void EventMethods_TakeNoArgumentOrTheEventsStringFloatOrInt_PublicOrNot()
    {
        var go = new GameObject("Probe");
        var probe = go.AddComponent<EventProbe>();
        OneShot(go, s =>
        {
            s.AddEvent(0.1f, "Say").stringParameter = "boo";
            s.AddEvent(0.2f, "Volume").floatParameter = 0.25f;
            s.AddEvent(0.3f, "Count").intParameter = 7;
            s.AddEvent(0.4f, "Footstep").intParameter = 2;
        });

        Seconds(1f);

        Assert.Equal(new[] { "Say boo", "Volume 0.25", "Count 7", "Footstep" }, probe.Journal);
    }

    [Fact]
    public void Event_ReachesEveryEnabledBehaviourOfTheObject_AndBaseClassMethods()
    {
        var go = new GameObject("Body");
        var first = go.AddComponent<AttackReceiver>();
        var off = go.AddComponent<AttackReceiver>();
        // DoDamage is private in the base class, and reflection on a derived type does not return
        // private base methods, so the lookup has to climb to the base class itself.
        var derived = go.AddComponent<DerivedReceiver>();
        var child = new GameObject("Child");
        child.transform.SetParent(go.transform, false);
        var elsewhere = child.AddComponent<AttackReceiver>();
        off.enabled = false;
        var animator = OneShot(go, s => s.AddEvent(0.5f, "DoDamage"));
        first.animator = off.animator = derived.animator = elsewhere.animator = animator;

        Seconds(1f);

        Assert.Equal(1, first.Hits);
        Assert.Equal(1, derived.Hits);
        Assert.Equal(0, off.Hits);
        Assert.Equal(0, elsewhere.Hits);
    }

    [Fact]
    public void EventWithoutAReceiver_WarnsOnce()
    {
        var go = new GameObject("Probe");
        go.AddComponent<EventProbe>();
        var c = new AnimatorController();
        var state = c.AddLayer("Base Layer").AddState("Loop", 0.25f, loop: true);
        state.AddEvent(0.5f, "Answer");
        state.AddEvent(0.5f, "Pair");
        var animator = go.AddComponent<Animator>();
        using var log = new LogCapture();
        animator.runtimeAnimatorController = c;

        // The 0.25 s loop passes its events about four times in this second, so two warnings mean
        // one for each event and not one for each pass.
        Seconds(1f);

        Assert.Equal(2, log.Warnings.Count);
        Assert.Contains("'Answer'", log.Warnings[0]);
        Assert.Contains("'Pair'", log.Warnings[1]);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void ReceiverAddedLater_GetsTheNextEvents()
    {
        var go = new GameObject("Body");
        var animator = OneShot(go, s => s.AddEvent(0.75f, "Step"));
        Seconds(0.5f);

        // Half the state has played without a receiver. The event at 0.75 s still has to find the
        // probe, so receivers cannot be fixed at assignment.
        var probe = go.AddComponent<EventProbe>();
        Seconds(0.5f);

        Assert.Equal(1, probe.Count("Step"));
    }
}
