using System.Globalization;
using Engine.Raylib;

namespace Bleakmoor.Bench.Draw;

/// <summary>
/// The drawing cost of the game in the real window at 1280 × 720, unpaced (run it under Xvfb for the software
/// renderer): first an empty frame (the machine's own rate), then the arena as the game builds it with a busy
/// fight (150 enemies of the real models chasing the character from the three rooms, 200 bullets, 300
/// pickups), the same crowd packed into the follow camera's view (every body drawn, a heavier picture than
/// play makes), then a typical room's fight (30 enemies). The scenes take turns, three runs each, so a change in the machine's
/// load falls on all of them; each figure is the median run's. Prints frames per second, milliseconds per
/// frame, scene draw calls, triangles and instances per frame, and the machine's load beside them.
/// <c>--objects N</c> adds the made-up room of N moving shapes; <c>--shots 1</c> saves each scene's last warm-up
/// frame of the first run as a PNG in the temporary folder, to compare pictures before and after a change.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly string[] Options = ["--frames", "--warmup", "--runs", "--objects", "--shots"];

    public string Name => "draw";

    public string Description => "the arena's busy and typical fights drawn in the window, beside an empty frame (--frames, --warmup, --runs, --objects, --shots 1)";

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = BenchArgs.Parse(args, Options, error);
        if (parsed is null) return 2;
        var frames = parsed.Get("--frames", 400);
        var warmup = parsed.Get("--warmup", 150);
        var runs = parsed.Get("--runs", 3);
        var scenes = Scenes(parsed.Get("--objects", 0));
        var shots = parsed.Get("--shots", 0) > 0 ? Path.Combine(Path.GetTempPath(), "bleakmoor-draw-shots") : null;
        var window = Open(error);
        if (window is null) return 1;
        try
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"draw: {Width} x {Height}, unpaced, {frames} frames a run after {warmup} drawn warm-up, median of {runs} runs; {MachineLoad.Describe()}"));
            var figures = new List<DrawFigures>[scenes.Count];
            for (var s = 0; s < scenes.Count; s++) figures[s] = new List<DrawFigures>();
            for (var run = 0; run < runs; run++)
            {
                for (var s = 0; s < scenes.Count; s++)
                {
                    var shot = run == 0 && shots is not null ? Path.Combine(shots, scenes[s].Name.Replace(' ', '-') + ".png") : null;
                    figures[s].Add(DrawRun.Measure(window, scenes[s], frames, warmup, shot));
                }
            }
            for (var s = 0; s < scenes.Count; s++) Print(output, scenes[s], figures[s]);
            output.WriteLine($"  after: {MachineLoad.Describe()}");
            if (shots is not null) output.WriteLine($"  pictures in {shots}");
        }
        finally
        {
            window.Shutdown();
        }
        return 0;
    }

    private static List<DrawScene> Scenes(int syntheticObjects)
    {
        var scenes = new List<DrawScene>
        {
            new EmptyFrame(),
            new ArenaCrowd("busy arena", 150, 200, 300, packed: false),
            new ArenaCrowd("packed arena", 150, 200, 300, packed: true),
            new ArenaCrowd("typical room", 30, 30, 60, packed: true),
        };
        if (syntheticObjects > 0) scenes.Add(new SyntheticRoom(syntheticObjects));
        return scenes;
    }

    private static RaylibBackend? Open(TextWriter error)
    {
        try
        {
            var fonts = Game.Runtime.GameStartup.FontsFolder;
            return new RaylibBackend(new RaylibBackendOptions
            {
                Title = "Bleakmoor draw benchmark", Width = Width, Height = Height, TargetFps = 0,
                RegularFontPath = Path.Combine(fonts, "Inter-Regular.otf"), BoldFontPath = Path.Combine(fonts, "Inter-Bold.otf"),
            });
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"{e.Message} Run it under a display (xvfb-run -a for the software renderer).");
            return null;
        }
    }

    private static void Print(TextWriter output, DrawScene scene, List<DrawFigures> runs)
    {
        var m = DrawFigures.Median(runs);
        var c = CultureInfo.InvariantCulture;
        var all = new List<string>();
        foreach (var r in runs) all.Add(r.Fps.ToString("0.0", c));
        output.WriteLine(string.Create(c,
            $"  {scene.Name,-15} {m.Fps,7:0.0} fps  {m.MsPerFrame,6:0.00} ms/frame ({m.StepMs:0.00} ms step and submission, main thread busy {m.MainThreadMs:0.00} ms)  {m.DrawCalls,5:0.0} draw calls  {m.Triangles,7:0} triangles  {m.Instances,5:0} instances  {m.Particles:0} particles  {m.BytesPerFrame:0.#} B/frame  {m.EnemiesInView} enemies in view   runs {string.Join(" / ", all)} fps  [{scene.Description}]"));
    }
}
