/*
 * Kills the game again and again on one data folder and checks after each kill that the stored
 * game can be read and is what the next launch starts from. Several chains run side by side, each
 * with its own folder and its own KillChainResult. RunChain launches, waits, kills and counts,
 * then hands over to Relaunch, which reads the save first and compares it with the report of a
 * one-frame run. The first problem ends its chain and comes back as text, which the test asserts
 * on after all chains are done.
 */
using System.Text.Json.Nodes;
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Executable;

/// <summary>
/// The built game killed (SIGKILL) at random moments of a bot's run that saves every few frames, over and
/// over on one data folder: each relaunch must start from the game last stored whole, without an error or a
/// warning, and go on from there.
/// </summary>
public class SaveKillRunTests(ITestOutputHelper output)
{
    private const int Chains = 5;
    private const int KillsPerChain = 10;

    // Wall-clock span after the launch within which the kill falls: from start-up to well into the saving.
    private const int EarliestKillMs = 150;
    /// <summary>
    /// Random.Next leaves out its upper bound, so the longest wait is 1599 ms.
    /// </summary>
    private const int LatestKillMs = 1600;

    [Fact]
    public async Task KillingTheGameAtRandomMoments_EveryRelaunchStartsFromAWholeSave_WithoutAnError()
    {
        using var temp = new TempFolder();
        var chains = new Task<KillChainResult>[Chains];
        for (var c = 0; c < Chains; c++)
        {
            // A for loop has one variable for all its turns, so the lambda needs its own copy;
            // with c itself, a late task could see a later number and share another chain's
            // folder.
            var chain = c;
            // A chain spends its time blocked in sleeps and process waits, so LongRunning keeps it
            // off the pool's threads. The fixed seeds repeat the same waits and game seeds in each
            // test run, though not the exact instruction a kill lands on.
            chains[c] = Task.Factory.StartNew(() => RunChain(temp.File($"chain{chain}"), new Random(7100 + chain)), TaskCreationOptions.LongRunning);
        }
        await Task.WhenAll(chains);

        var kills = chains.Sum(c => c.Result.Kills);
        output.WriteLine($"{kills} kills, {chains.Sum(c => c.Result.CutShort)} of them in the middle of a save, {chains.Sum(c => c.Result.BeforeFirstSave)} before the first one");
        // Problems are asserted before the count, since a chain that stopped early is also short
        // of kills and its text says why.
        Assert.All(chains, c => Assert.True(c.Result.Problem is null, c.Result.Problem));
        Assert.Equal(Chains * KillsPerChain, kills);
    }

    private static KillChainResult RunChain(string folder, Random random)
    {
        var result = new KillChainResult();
        var data = Path.Combine(folder, "data");
        for (var k = 0; k < KillsPerChain; k++)
        {
            using (var game = GameProcess.Launch(StageRun.Arguments(data, "--autoplay", "--frames", "10000000", "--save-interval", "0.05", "--seed", random.Next(1, 1000).ToString())))
            {
                Thread.Sleep(random.Next(EarliestKillMs, LatestKillMs));
                // A game that ended by itself was not killed, so the turn would prove nothing; the
                // chain stops with the game's own output.
                if (game.HasExited) return result.Fail($"kill {k}: the game ended before it was killed: {game.WaitForExit(GameProcess.Timeout)}");
                game.Kill();
            }
            result.Kills++;
            // A leftover temporary file marks a save that the kill interrupted. It is looked for
            // before the relaunch, which works on the same folder, and only feeds the printed
            // summary.
            if (File.Exists(Path.Combine(data, "GameData.tmp"))) result.CutShort++;
            var problem = Relaunch(folder, data, k, result);
            if (problem is not null) return result.Fail(problem);
        }
        return result;
    }

    // The stored game as the kill left it, then a one-frame launch over it that must report exactly that game.
    private static string? Relaunch(string folder, string data, int kill, KillChainResult result)
    {
        // Read before the relaunch, so that the comparison uses what the kill left and not
        // anything the next run stores.
        var text = SavedGameFiles.Read(data);
        GameData? stored;
        try
        {
            stored = new JsonRecordSerializer().Deserialize<GameData>(text);
        }
        catch (InvalidDataException e)
        {
            return $"kill {kill}: the stored game is torn ({e.Message}): {text}";
        }
        // No stored game is acceptable only until one has been seen. If kills 0 and 1 find none,
        // BeforeFirstSave becomes 2; if kill 2 finds one, Saved turns true, and finding none at
        // kill 3 is a lost game.
        if (stored is null && result.Saved) return $"kill {kill}: the stored game is lost: \"{text}\"";
        if (stored is null) result.BeforeFirstSave++;
        result.Saved |= stored is not null;
        // Taken before the launch so that only log text past this point is searched, and lines
        // from earlier runs are not blamed on this one.
        var logBefore = LogLength(data);
        var report = StageRun.Report(data, Path.Combine(folder, $"relaunch{kill}.json"), "--frames", "1");
        var problems = NewProblemLines(data, logBefore);
        if (report["errors"]!.GetValue<int>() != 0 || problems.Length > 0) return $"kill {kill}: the relaunch met problems: {string.Join(" | ", problems)}";
        return Differs(stored, report) is { } what ? $"kill {kill}: the relaunch did not start from the stored game: {what}" : null;
    }

    private static string? Differs(GameData? stored, JsonObject report)
    {
        var bag = report["bag"]!;
        // With nothing stored, the relaunch must show an empty bag. The two sides name the goods
        // differently, so the order of the tuples pairs them: meat with rocks, bones with wood,
        // souls with runes.
        var expected = stored is null ? (0, 0, 0, 0, 0) : (stored.CoinsAmount, stored.MeatAmount, stored.BonesAmount, stored.SoulsAmount, stored.MetalAmount);
        var got = (Amount(bag, "gold"), Amount(bag, "rocks"), Amount(bag, "wood"), Amount(bag, "runes"), Amount(bag, "metal"));
        if (expected != got) return $"bag {got}, stored {expected}";
        // No stored game, or no entry for the stage, counts as no open doors. SequenceEqual also
        // compares the order, so the report must list the doors in the order they are stored.
        var storedOpen = stored?.WorldsProgress.Find(w => w.Id == SaveContinueTests.Stage)?.Doors.Where(d => d.IsOpen).Select(d => d.Id) ?? [];
        var open = report["openDoors"]!.AsArray().Select(d => d!.GetValue<string>());
        return storedOpen.SequenceEqual(open) ? null : $"open doors [{string.Join(", ", open)}], stored [{string.Join(", ", storedOpen)}]";
    }

    private static int Amount(JsonNode bag, string kind) => bag[kind]!.GetValue<int>();

    private static long LogLength(string data)
    {
        var log = new FileInfo(Path.Combine(data, "logs", "bleakmoor.log"));
        return log.Exists ? log.Length : 0;
    }

    private static string[] NewProblemLines(string data, long from)
    {
        using var stream = File.OpenRead(Path.Combine(data, "logs", "bleakmoor.log"));
        // The position is a length in bytes, so the seek is done on the stream before a reader
        // starts to decode and buffer it.
        stream.Seek(from, SeekOrigin.Begin);
        var lines = new StreamReader(stream).ReadToEnd().Split('\n');
        return lines.Where(l => l.Contains("[WARN]", StringComparison.Ordinal) || l.Contains("[ERROR]", StringComparison.Ordinal)).ToArray();
    }

    private sealed class KillChainResult
    {
        public int Kills { get; set; }

        public int CutShort { get; set; }

        public int BeforeFirstSave { get; set; }

        /// <summary>Whether a stored game was met after an earlier kill: from then on one must always be there.</summary>
        public bool Saved { get; set; }

        public string? Problem { get; private set; }

        /// <summary>
        /// Hands back the same object, so the caller can return it in one statement and the counts
        /// gathered so far are kept.
        /// </summary>
        public KillChainResult Fail(string problem)
        {
            Problem = problem;
            return this;
        }
    }
}
