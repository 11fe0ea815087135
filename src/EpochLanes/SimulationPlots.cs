/*
 * Turns finished battles into PNG files with ScottPlot. Campaign writes three pictures (coins and
 * time, upgrade levels, policies compared) and Battles writes one; each plot starts in NewPlot,
 * which sees to the font, and is filled by the small helpers before it is saved. Where battle time
 * is drawn it belongs to the right axis, while coins, levels or win rates use the left, so a
 * series must be tied to the axis its values are meant for. File errors are not caught here but
 * reach the caller.
 */
using System.Globalization;
using EpochLanes.Game.Content.Fonts;
using EpochLanes.Game.Enums;
using EpochLanes.Game.Simulation;
using ScottPlot;

namespace EpochLanes;

/// <summary>Draws the simulator's results as pictures a designer reads at a glance: titles, axes with units, legends.</summary>
internal static class SimulationPlots
{
    /// <summary>
    /// Width and height are in pixels and shared by all the pictures.
    /// </summary>
    private const int Width = 1400;
    private const int Height = 800;
    /// <summary>
    /// The shipped font file is registered under this name and every plot asks for it by the same
    /// name, so the two uses must stay equal.
    /// </summary>
    private const string FontName = "DejaVu Sans";

    // One soft band colour per era, oldest first.
    private static readonly Color[] EraColours =
    [
        Color.FromHex("#C9B79C"), Color.FromHex("#B5D99C"), Color.FromHex("#A7C4E0"), Color.FromHex("#E0B8D8"), Color.FromHex("#F2D49B"),
    ];

    /// <summary>
    /// These colours serve more than one picture: in the levels picture CoinsColour also draws coin
    /// production and LossColour base health.
    /// </summary>
    private static readonly Color CoinsColour = Color.FromHex("#B8860B");
    private static readonly Color TimeColour = Color.FromHex("#1F4E9A");
    private static readonly Color LossColour = Color.FromHex("#C0392B");

    /// <summary>
    /// Registration holds for the whole process, so it is done once and remembered here.
    /// </summary>
    private static bool fontAdded;

    /// <summary>The three pictures of a campaign: <paramref name="_path"/> and two beside it; returns every file written.</summary>
    public static List<string> Campaign(string _path, IReadOnlyList<CampaignBattle> _battles, IReadOnlyList<(string Policy, List<CampaignBattle> Battles)> _policies)
    {
        // Expects at least one battle, since Min and Max below throw on an empty sequence, and
        // battles numbered from 1 in playing order, since the X limits come from their count.
        var perBattle = NewPlot("Coins earned and battle time per battle", "battle (number in the campaign)", "coins earned (log scale)");
        var x = _battles.Select(b => (double)b.Number).ToArray();
        // The bands are added first because later plottables are drawn over earlier ones.
        EraBands(perBattle, _battles);

        // The last era pays hundreds of times what the first does: on a log scale every era's pay stays readable.
        var coins = _battles.Select(b => Math.Log10(Math.Max(b.Earned, 1))).ToArray();
        // The left axis holds powers of ten, not coins: 1,000 coins sit at 3. Earnings below 1
        // were raised to 1, which puts them at 0 where the logarithm of zero would be minus
        // infinity.
        Line(perBattle, x, coins, CoinsColour, "coins earned", perBattle.Axes.Left);
        Line(perBattle, x, [.. _battles.Select(b => (double)b.BattleSeconds)], TimeColour, "battle time (s)", perBattle.Axes.Right);
        Losses(perBattle, _battles.Where(b => b.Outcome != BattleOutcome.Won).Select(b => ((double)b.Number, (double)b.BattleSeconds)));
        perBattle.Axes.Right.Label.Text = "battle time (s)";
        // The limits are whole powers of ten. Earnings from 40 to 3,500 give logarithms of about
        // 1.6 and 3.54, hence an axis from 1 to 4. The added 0.05 keeps a peak of exactly 1,000
        // off the top edge, as 3.05 rounds up to 4, and keeps the range from being empty when
        // every battle earned 1.
        var lowest = Math.Floor(coins.Min());
        var highest = Math.Ceiling(coins.Max() + 0.05);
        perBattle.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(LogTicks(lowest, highest));
        perBattle.Axes.SetLimitsY(lowest, highest, perBattle.Axes.Left);
        // A longest battle of 200 s gives a limit of 220. The floor of 1 keeps the range above
        // zero if all times are zero.
        perBattle.Axes.SetLimitsY(0, Math.Max(1, _battles.Max(b => (double)b.BattleSeconds)) * 1.1, perBattle.Axes.Right);
        // Half a battle of room on each side matches the edges of the era bands: 20 battles span
        // 0.5 to 20.5.
        perBattle.Axes.SetLimitsX(0.5, x.Length + 0.5);
        perBattle.ShowLegend(Edge.Right);
        // Each picture is saved before the next is built, so an error later on leaves the earlier
        // files in place.
        perBattle.SavePng(_path, Width, Height);

        var levels = NewPlot("Upgrade levels over the campaign", "battle (number in the campaign)", "level bought");
        EraBands(levels, _battles);
        Line(levels, x, [.. _battles.Select(b => (double)b.Levels.Food)], Color.FromHex("#2E8B57"), "food production", levels.Axes.Left);
        Line(levels, x, [.. _battles.Select(b => (double)b.Levels.Gold)], CoinsColour, "coin production", levels.Axes.Left);
        Line(levels, x, [.. _battles.Select(b => (double)b.Levels.Health)], LossColour, "base health", levels.Axes.Left);
        levels.Axes.SetLimitsX(0.5, x.Length + 0.5);
        levels.ShowLegend(Edge.Right);
        var levelsPath = Beside(_path, "levels");
        levels.SavePng(levelsPath, Width, Height);

        var policiesPath = Beside(_path, "policies");
        Policies(policiesPath, _policies);
        return [_path, levelsPath, policiesPath];
    }

    /// <summary>The picture of single battles: coins and battle time per battle, losses and time-outs marked.</summary>
    public static void Battles(string _path, IReadOnlyList<BattleReport> _battles)
    {
        // The title takes its era from the first battle alone.
        var era = _battles.Count > 0 ? SimulationTable.EraName(_battles[0].Era) : "";
        var plot = NewPlot($"{era}: coins earned and battle time per battle", "battle (seed)", "coins earned");
        var x = _battles.Select(b => (double)b.Seed).ToArray();
        Line(plot, x, [.. _battles.Select(b => (double)b.Coins)], CoinsColour, "coins earned", plot.Axes.Left);
        Line(plot, x, [.. _battles.Select(b => (double)b.BattleSeconds)], TimeColour, "battle time (s)", plot.Axes.Right);
        Losses(plot, _battles.Where(b => b.Outcome != BattleOutcome.Won).Select(b => ((double)b.Seed, (double)b.BattleSeconds)));
        plot.Axes.Right.Label.Text = "battle time (s)";
        // Coins are on a linear scale here, unlike in the campaign's picture, so the values go in
        // as they are.
        plot.Axes.SetLimitsY(0, Math.Max(1, _battles.Max(b => (double)b.Coins)) * 1.1, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, Math.Max(1, _battles.Max(b => (double)b.BattleSeconds)) * 1.1, plot.Axes.Right);
        plot.ShowLegend(Edge.Right);
        plot.SavePng(_path, Width, Height);
    }

    /// <summary>Win rate and median battle time per era, one bar per policy side by side.</summary>
    private static void Policies(string _path, IReadOnlyList<(string Policy, List<CampaignBattle> Battles)> _policies)
    {
        var plot = NewPlot("Win rate and median battle time per era, by bot policy", "player's era", "win rate (%)");
        var palette = new ScottPlot.Palettes.Category10();
        // Each era takes one slot per policy plus an empty one as a gap. With three policies an
        // era is 4 wide, and the second policy's bar in the third era stands at 2 * 4 + 1 = 9.
        var groups = _policies.Count + 1;
        for (var p = 0; p < _policies.Count; p++)
        {
            var colour = palette.GetColor(p);
            var bars = new List<Bar>();
            var medians = new List<Coordinates>();
            for (var era = 0; era < EraColours.Length; era++)
            {
                // The era's numeric value must match its place in EraColours, whose length also
                // sets how many eras are drawn.
                var inEra = _policies[p].Battles.Where(b => (int)b.PlayerEra == era).ToList();
                // An era without battles under this policy leaves its slot empty; going on would
                // divide by zero and index an empty list.
                if (inEra.Count == 0)
                {
                    continue;
                }

                var position = era * groups + p;
                bars.Add(new Bar { Position = position, Value = 100d * inEra.Count(b => b.Outcome == BattleOutcome.Won) / inEra.Count, FillColor = colour });
                var times = inEra.Select(b => (double)b.BattleSeconds).Order().ToList();
                // With an even count this takes the lower of the two middle times, not their mean:
                // four times give index 1, five give index 2. The marker is thus the time of a
                // real battle.
                medians.Add(new Coordinates(position, times[(times.Count - 1) / 2]));
            }

            var barPlot = plot.Add.Bars(bars);
            barPlot.LegendText = $"{_policies[p].Policy}: win rate";
            var median = plot.Add.ScatterPoints(medians.Select(c => c.X).ToArray(), medians.Select(c => c.Y).ToArray(), colour);
            median.MarkerShape = MarkerShape.FilledDiamond;
            median.MarkerSize = 16;
            median.MarkerStyle.OutlineColor = Colors.Black;
            median.MarkerStyle.OutlineWidth = 2;
            median.Axes.YAxis = plot.Axes.Right;
            median.LegendText = $"{_policies[p].Policy}: median battle time (s)";
        }

        // Each era's name is centred under its bars: with two policies the second era has bars at
        // 3 and 4 and its tick at 3.5. Dividing by 2d keeps that half.
        var ticks = Enumerable.Range(0, EraColours.Length)
            .Select(era => new Tick(era * groups + (_policies.Count - 1) / 2d, SimulationTable.EraName((Evolutions)era))).ToArray();
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Right.Label.Text = "median battle time (s)";
        // Win rates end at 100, so 110 leaves some room above a full bar.
        plot.Axes.SetLimitsY(0, 110, plot.Axes.Left);
        plot.Axes.AutoScaleY(plot.Axes.Right);
        plot.Axes.SetLimitsX(-1, EraColours.Length * groups);
        plot.ShowLegend(Edge.Right);
        plot.SavePng(_path, Width, Height);
    }

    /// <summary>Ticks at 1, 2 and 5 times each power of ten between the two powers, placed on a log10 axis.</summary>
    private static Tick[] LogTicks(double _lowestPower, double _highestPower)
    {
        // Expects whole powers. From 1 to 2 it gives 10, 20, 50 and 100; 200 and 500 are dropped
        // because their logarithms pass the upper limit. A tick stands at the logarithm but is
        // labelled with the plain value, so 3 reads 1,000.
        var ticks = new List<Tick>();
        for (var power = _lowestPower; power <= _highestPower; power++)
        {
            foreach (var step in (ReadOnlySpan<double>)[1d, 2d, 5d])
            {
                var value = step * Math.Pow(10d, power);
                var at = Math.Log10(value);
                if (at <= _highestPower)
                {
                    ticks.Add(new Tick(at, value.ToString("N0", CultureInfo.InvariantCulture)));
                }
            }
        }

        return [.. ticks];
    }

    private static Plot NewPlot(string _title, string _x, string _y)
    {
        if (!fontAdded && File.Exists(ShippedFont.Path))
        {
            // Without a font file the plots have no text on machines whose fonts SkiaSharp cannot find by name.
            Fonts.AddFontFile(FontName, ShippedFont.Path);
            // Set after the call, so a registration that throws is tried again by the next plot. A
            // missing file also leaves it false.
            fontAdded = true;
        }

        var plot = new Plot();
        plot.Font.Set(FontName);
        plot.Title(_title);
        plot.XLabel(_x);
        plot.YLabel(_y);
        return plot;
    }

    /// <summary>
    /// The arrays are paired by index and need the same length. The axis decides which scale the
    /// values are read against.
    /// </summary>
    private static void Line(Plot _plot, double[] _x, double[] _y, Color _colour, string _label, ScottPlot.IYAxis _axis)
    {
        var line = _plot.Add.Scatter(_x, _y, _colour);
        line.LegendText = _label;
        line.MarkerSize = 4;
        line.LineWidth = 2;
        line.Axes.YAxis = _axis;
    }

    /// <summary>
    /// The Y values must be battle seconds, since the marks are tied to the right axis and lie on
    /// the battle time line. Without points it adds nothing, so the legend has no entry for losses.
    /// </summary>
    private static void Losses(Plot _plot, IEnumerable<(double X, double Y)> _points)
    {
        var points = _points.ToList();
        if (points.Count == 0)
        {
            return;
        }

        var marks = _plot.Add.ScatterPoints(points.Select(p => p.X).ToArray(), points.Select(p => p.Y).ToArray(), LossColour);
        marks.MarkerShape = MarkerShape.Eks;
        marks.MarkerSize = 12;
        marks.MarkerLineWidth = 3;
        marks.Axes.YAxis = _plot.Axes.Right;
        marks.LegendText = "lost or given up (on battle time)";
    }

    /// <summary>A band behind the battles of each of the player's eras, named in the legend.</summary>
    private static void EraBands(Plot _plot, IReadOnlyList<CampaignBattle> _battles)
    {
        foreach (var era in CampaignEraSummary.Of(_battles).Select(e => e.Era).Distinct())
        {
            // The band runs from the era's first battle to its last, which relies on the list
            // being in order and an era's battles being consecutive. Battles 4 to 7 give 3.5 to
            // 7.5, so neighbouring bands meet without a gap.
            var inEra = _battles.Where(b => b.PlayerEra == era).ToList();
            var span = _plot.Add.HorizontalSpan(inEra[0].Number - 0.5, inEra[^1].Number + 0.5);
            // The remainder reuses colours from the start if there are more eras than colours.
            span.FillStyle.Color = EraColours[(int)era % EraColours.Length].WithAlpha(0.45);
            span.LineStyle.Width = 0;
            span.LegendText = SimulationTable.EraName(era);
        }
    }

    /// <summary>
    /// Puts the suffix before the extension and stays in the same folder: out/run.png with "levels"
    /// becomes out/run-levels.png. A bare file name has an empty folder and stays relative.
    /// </summary>
    private static string Beside(string _path, string _what)
    {
        var folder = Path.GetDirectoryName(_path) ?? "";
        return Path.Join(folder, $"{Path.GetFileNameWithoutExtension(_path)}-{_what}{Path.GetExtension(_path)}");
    }
}
