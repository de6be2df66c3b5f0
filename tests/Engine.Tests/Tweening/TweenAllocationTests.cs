/*
 * Fills the engine loop with endless tweens, paths and sequences, then steps it and demands that
 * advancing them costs no managed memory. Setup allocates freely, so the byte counter is read only
 * after that and after some warm-up frames. The callback count then shows the sequences really
 * ran.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAllocationTests
{
    public TweenAllocationTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void AdvancingTweensAndSequences_AllocatesNothingPerFrame()
    {
        var value = 0f;
        var color = Color.White;
        var hits = 0;
        for (var i = 0; i < 20; i++)
        {
            var t = new GameObject("Item").transform;
            t.DOPath(new[] { Vector3.One, new Vector3(2f, 3f, 1f), new Vector3(4f, 0f, 2f) }, 3f).SetLoops(-1, LoopType.Yoyo);
            t.DORotate(new Vector3(0f, 719f, 0f), 2f, RotateMode.FastBeyond360).SetLoops(-1);
            Tween.Sequence()
                .Append(t.DOScale(1.2f, 0.2f))
                .Join(Tween.To(() => color, c => color = c, Color.Red, 0.2f))
                .AppendCallback(() => hits++)
                .Append(t.DOLocalMoveY(1f, 0.3f).SetEase(Ease.OutBack))
                .SetLoops(-1, LoopType.Restart);
        }
        Tween.To(() => value, v => value = v, 1f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);
        TweenClock.Frames(10);

        // The counter covers this thread only, so the loop must step its tweens here. The 300
        // frames last about 4.7 s, enough for the half-second sequences to restart repeatedly.
        var before = GC.GetAllocatedBytesForCurrentThread();
        TweenClock.Frames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(hits > 20);
    }
}
