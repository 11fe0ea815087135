/*
 * Runs the simulator inside the test process, from command line to output files. Each test passes
 * its arguments to SimulateCommandLine.Handle, which must give null, and the request it fills to
 * SimulateRun.Run, which must give 0; then the files written are read back. A short --max-time
 * bounds each battle. The class belongs to the static-state collection, whose tests do not run in
 * parallel with each other.
 */
using System.Text.Json;

namespace EpochLanes.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class SimulateRunTests
{
    [Fact]
    public void Battles_write_one_json_line_each_and_a_png_picture_and_stats_sum_per_era()
    {
        var folder = Directory.CreateTempSubdirectory("epoch-lanes-simulate-");
        try
        {
            var json = Path.Join(folder.FullName, "battles.jsonl");
            var plot = Path.Join(folder.FullName, "battles.png");
            Assert.Null(SimulateCommandLine.Handle(
                ["--era", "2", "--battles", "2", "--seed", "3", "--max-time", "90", "--stats", "--json", json, "--plot", plot], TextWriter.Null, TextWriter.Null, out var request));
            var output = new StringWriter();

            Assert.Equal(0, SimulateRun.Run(request, output, TextWriter.Null));

            var rows = File.ReadAllLines(json).Select(line => JsonDocument.Parse(line).RootElement).ToList();
            // Battles are numbered by their seed: starting at 3, two battles are 3 and 4.
            Assert.Equal([3, 4], rows.Select(r => r.GetProperty("battle").GetInt32()));
            Assert.All(rows, r =>
            {
                var coins = r.GetProperty("coins");
                // The four sources must add up to the total, so a new source of coins has to be
                // added to this sum too.
                Assert.Equal(
                    coins.GetProperty("total").GetInt32(),
                    coins.GetProperty("kills").GetInt32() + coins.GetProperty("baseHits").GetInt32() + coins.GetProperty("miner").GetInt32() + coins.GetProperty("winAmount").GetInt32());
            });
            // The first four bytes of the PNG signature; the picture itself is not examined.
            Assert.Equal((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(plot)[..4]);
            Assert.Contains("   all  Farm Age         2 btl", output.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_balance_file_given_to_the_simulator_is_played_with_and_a_missing_one_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("epoch-lanes-balance-");
        try
        {
            var balance = Path.Join(folder.FullName, "balance.json");
            File.WriteAllText(balance, """{"FoodSpeedMultiplier": 0}""");

            int PlayerMelee(params string[] extra)
            {
                // The number of extra arguments names the file, 0 for the plain run and 2 for the
                // one with --balance, so the runs do not share one. Another call with the same
                // number would reuse its file.
                var json = Path.Join(folder.FullName, $"battles-{extra.Length}.jsonl");
                Assert.Null(SimulateCommandLine.Handle(["--max-time", "60", "--json", json, .. extra], TextWriter.Null, TextWriter.Null, out var request));
                Assert.Equal(0, SimulateRun.Run(request, TextWriter.Null, TextWriter.Null));
                // The whole file is parsed as one JSON document, which works only while the run
                // writes a single line, that is, plays one battle.
                return JsonDocument.Parse(File.ReadAllText(json)).RootElement.GetProperty("playerSummoned").GetProperty("melee").GetInt32();
            }

            // The plain run must summon some melee units, or the zero expected with the balance
            // file would prove nothing.
            Assert.True(PlayerMelee() > 0);
            Assert.Equal(0, PlayerMelee("--balance", balance));

            var error = new StringWriter();
            // The missing file is refused while the command line is handled, before any battle is
            // run.
            Assert.Equal(2, SimulateCommandLine.Handle(["--balance", Path.Join(folder.FullName, "none.json")], TextWriter.Null, error, out _));
            Assert.Contains("--balance: there is no file at", error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_trace_file_holds_each_battle_from_its_heading_to_its_result()
    {
        var folder = Directory.CreateTempSubdirectory("epoch-lanes-trace-");
        try
        {
            var path = Path.Join(folder.FullName, "trace.txt");
            Assert.Null(SimulateCommandLine.Handle(["--battles", "2", "--max-time", "30", "--trace", path], TextWriter.Null, TextWriter.Null, out var request));

            Assert.Equal(0, SimulateRun.Run(request, TextWriter.Null, TextWriter.Null));

            var lines = File.ReadAllLines(path);
            // With no --seed given the first battle has seed 1 and the next one seed 2.
            Assert.Equal(
                ["seed 1: the player in the Stone Age, the opponent in the Stone Age", "seed 2: the player in the Stone Age, the opponent in the Stone Age"],
                lines.Where(l => l.StartsWith("seed ", StringComparison.Ordinal)));
            // Neither battle is decided within the 30 seconds allowed, so both results are
            // timeouts. A change in balance that ends one sooner would break this count.
            Assert.Equal(2, lines.Count(l => l.EndsWith("  timed out", StringComparison.Ordinal)));
            Assert.Contains(lines, l => l.Contains("opponent M summoned at x", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
