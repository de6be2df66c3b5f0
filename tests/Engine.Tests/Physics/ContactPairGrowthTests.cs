using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>More overlapping pairs in one step than the pair buffers first hold (a crowd walking through a field of items).</summary>
public class ContactPairGrowthTests
{
    public ContactPairGrowthTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void SixHundredTriggerPairs_GrowingAndShrinkingAgain_AreReportedWithoutAFault()
    {
        var logs = new List<TriggerLog>();
        // Thirty still bodies each inside twenty trigger balls: 600 pairs, over twice the buffers' first size.
        for (var b = 0; b < 30; b++)
        {
            var at = new Vector3(3f * b, 0f, 0f);
            var body = Build.Sphere("Body " + b, at, 0.5f, trigger: false);
            body.gameObject.AddComponent<Rigidbody>().isKinematic = true;
            logs.Add(body.gameObject.AddComponent<TriggerLog>());
            for (var t = 0; t < 20; t++) Build.Sphere($"Ball {b}.{t}", at + new Vector3(0f, 0.01f * t, 0f), 0.6f, trigger: true);
        }

        Build.Frames(3);
        // Half the bodies leave: the pairs shrink back, and the buffers swap with unequal lengths.
        for (var b = 0; b < 15; b++) logs[b].transform.position += new Vector3(0f, 50f, 0f);
        Build.Frames(3);

        Assert.Equal(0, EngineLoop.ErrorsCaught);
        Assert.All(logs, log => Assert.Equal(20, Count(log, "Enter:Ball")));
        Assert.All(logs.Take(15), log => Assert.Equal(20, Count(log, "Exit:Ball")));
        Assert.All(logs.Skip(15), log => Assert.Equal(0, Count(log, "Exit:Ball")));
    }

    private static int Count(TriggerLog log, string prefix) => log.lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
}
