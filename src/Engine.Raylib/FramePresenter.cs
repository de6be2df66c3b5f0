using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Puts the window's frames on the screen without the main thread standing idle while they are rasterised. A
/// software driver (Mesa's llvmpipe) rasterises in threads of its own once the commands are flushed, and the
/// buffer swap waits for them; raylib's EndDrawing swaps at once. Here a drawn frame is handed over at the end
/// of its frame instead (raylib's batch drawn, the commands flushed, so the driver's threads start), the next
/// frame's simulation runs meanwhile, and the swap comes when that next frame begins to draw, paced to
/// <see cref="RenderQuality.targetFrameRate"/> by our own clock. Until then the frame stays in the back
/// buffer, where a screenshot reads it.
/// </summary>
internal sealed unsafe class FramePresenter
{
    private readonly FramePacer pacer = new();
    private readonly delegate* unmanaged[Cdecl]<void> flush = LoadFlush();
    private bool handedOver;
    private bool presented;
    private FramePresent last;
    private long lastFrameEnd;

    /// <summary>Ends a drawn frame: its commands go to the driver, which starts on them.</summary>
    public void HandOver()
    {
        Rlgl.DrawRenderBatchActive();
        if (flush != null) flush();
        handedOver = true;
    }

    /// <summary>Shows the frame handed over once it is due; without one, nothing. <paramref name="duringStep"/>:
    /// called from the next frame's drawing, so the wait is counted out of that frame's step.</summary>
    public void PresentHandedOver(bool duringStep)
    {
        if (!handedOver) return;
        handedOver = false;
        var start = Stopwatch.GetTimestamp();
        pacer.Wait(RenderQuality.targetFrameRate);
        RL.SwapScreenBuffer();
        var end = Stopwatch.GetTimestamp();
        last = new FramePresent(end, duringStep ? end - start : 0);
        presented = true;
    }

    /// <summary>The frame presented since the last call, if one was.</summary>
    public bool TryTake(out FramePresent present)
    {
        present = last;
        if (!presented) return false;
        presented = false;
        return true;
    }

    /// <summary>Wall seconds since the last call: the frame's own clock (a first frame counts as a 60 Hz one).</summary>
    public float SecondsSinceLastFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = lastFrameEnd == 0 ? 1f / 60f : (float)((now - lastFrameEnd) / (double)Stopwatch.Frequency);
        lastFrameEnd = now;
        return seconds;
    }

    // raylib's OpenGL loader keeps the driver's entry points in variables of its library; none found: the swap
    // flushes, later.
    private static delegate* unmanaged[Cdecl]<void> LoadFlush()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot)) return null;
        return (delegate* unmanaged[Cdecl]<void>)Marshal.ReadIntPtr(slot);
    }
}
