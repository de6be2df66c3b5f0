namespace Bleakmoor.Bench.Autoplay;

/// <summary>
/// The frames a run spends in one scene, split at the end of that scene's first minute: collections of each
/// generation before and after it, and the bytes allocated after it. A scene switch (the bot walking out into
/// the next stage) opens a new stretch, whose first frame carries the new scene's load.
/// </summary>
public sealed class StageStretch
{
    private readonly int[] collectionsInFirstMinute = new int[3];
    private readonly int[] collectionsAfter = new int[3];

    public StageStretch(string scene, int firstFrame, int framesInFirstMinute)
    {
        Scene = scene;
        FirstFrame = firstFrame;
        FramesInFirstMinute = framesInFirstMinute;
    }

    public string Scene { get; }

    /// <summary>The run's frame (from 1) that opened the stretch.</summary>
    public int FirstFrame { get; }

    public int FramesInFirstMinute { get; }

    public int Frames { get; private set; }

    public int FramesAfterFirstMinute => Math.Max(0, Frames - FramesInFirstMinute);

    public long BytesAfterFirstMinute { get; private set; }

    /// <summary>Bytes of the stretch's first frame (a load's frame carries the load) and of the rest of its first minute.</summary>
    public long BytesInFirstFrame { get; private set; }

    public long BytesInRestOfFirstMinute { get; private set; }

    /// <summary>Frames after the first minute that allocated nothing at all.</summary>
    public int QuietFramesAfterFirstMinute { get; private set; }

    public bool PastFirstMinute => Frames >= FramesInFirstMinute;

    public double BytesPerFrameAfterFirstMinute =>
        FramesAfterFirstMinute == 0 ? 0 : (double)BytesAfterFirstMinute / FramesAfterFirstMinute;

    public int InFirstMinute(int generation) => collectionsInFirstMinute[generation];

    public int AfterFirstMinute(int generation) => collectionsAfter[generation];

    /// <summary>Adds one frame: its bytes and the collections of each generation that ran in it.</summary>
    public void Add(long bytes, int gen0, int gen1, int gen2)
    {
        var counts = PastFirstMinute ? collectionsAfter : collectionsInFirstMinute;
        counts[0] += gen0;
        counts[1] += gen1;
        counts[2] += gen2;
        if (Frames == 0) BytesInFirstFrame = bytes;
        else if (!PastFirstMinute) BytesInRestOfFirstMinute += bytes;
        if (PastFirstMinute)
        {
            BytesAfterFirstMinute += bytes;
            if (bytes == 0) QuietFramesAfterFirstMinute++;
        }
        Frames++;
    }
}
