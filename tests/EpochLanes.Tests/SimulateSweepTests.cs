/*
 * Runs the simulate command as a child process over seeds 4 to 6 and requires identical text from
 * one job and from three, then checks in process the arguments built for a single campaign.
 */
namespace EpochLanes.Tests;

public sealed class SimulateSweepTests
{
    [Fact]
    public async Task A_sweep_prints_the_same_rows_in_seed_order_and_summary_for_any_number_of_jobs()
    {
        var one = await Sweep("1");
        var three = await Sweep("3");

        Assert.Equal(one, three);
        var lines = one.Split('\n');
        Assert.StartsWith("   seed  battles", lines[0], StringComparison.Ordinal);
        Assert.Equal(["4", "5", "6"], lines[1..4].Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0]));
        Assert.All(lines[1..4], l => Assert.Equal("2", l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));
        Assert.Contains("3 campaigns: 0 prestiged, 3 stopped before it", one, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sweep_hands_its_balance_file_to_every_campaign_by_its_full_path()
    {
        var options = new Game.Simulation.CampaignOptions { Seed = 4, BalancePath = "balance.json" };

        var args = SimulateSweep.ChildArguments(options).ToList();

        Assert.Equal(Path.GetFullPath("balance.json"), args[args.IndexOf("--balance") + 1]);
        // Without a path the option itself must be absent, not merely its value.
        Assert.DoesNotContain("--balance", SimulateSweep.ChildArguments(options with { BalancePath = null }));
    }

    private static async Task<string> Sweep(string jobs)
    {
        using var game = GameProcess.StartWithoutDisplay([], "simulate", "--campaign", "--seeds", "4-6", "--max-battles", "2", "--jobs", jobs);
        Assert.Equal(0, await game.WaitForExitAsync());
        return game.Output;
    }
}
