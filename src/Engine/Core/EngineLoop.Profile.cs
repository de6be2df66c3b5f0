/*
 * Measures behaviour ticks and system slots in Stopwatch ticks and adds them to FrameProfile,
 * either per behaviour or as one sum for the pass.
 */
using System.Diagnostics;

namespace Engine.Core;

public static partial class EngineLoop
{
    // The same walks as the plain ones, each call timed into the frame profile.
    private static void TickProfiled(bool late)
    {
        // One pair of timestamps covers the whole walk here, which spares a timing per behaviour.
        if (!FrameProfile.byBehaviourType)
        {
            var begin = Stopwatch.GetTimestamp();
            TickPlain(late);
            FrameProfile.AddTick(late, Stopwatch.GetTimestamp() - begin);
            return;
        }
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            // Unregister leaves null in a slot until the list is compacted at the end of the step.
            if (b is null || !b.started || !b.isActiveAndEnabled) continue;
            var start = Stopwatch.GetTimestamp();
            if (late) b.CallLateUpdate();
            else b.CallUpdate();
            FrameProfile.AddBehaviour(b, late, Stopwatch.GetTimestamp() - start);
        }
    }

    private static void GuardSystemProfiled(EngineSystem s, SystemSlot slot)
    {
        var start = Stopwatch.GetTimestamp();
        // GuardSystem catches what the system throws, so the time is recorded even then.
        GuardSystem(s, slot);
        FrameProfile.AddSystem(s, slot, Stopwatch.GetTimestamp() - start);
    }
}
