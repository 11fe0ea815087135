/*
 * Builds the end-of-battle report as a hidden dialog and returns its BattleReport component with
 * the texts, bars and close button assigned. Build works down the panel with one running y,
 * measured from the panel's top, and steps it on before each new block, so the order of the code
 * is also the order on screen. Row, Label, Heading and Cell place text at the y they are given and
 * pass it through Fit, which bounds the font size. No battle figures are read here: value texts
 * start empty or at 0.
 */
using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Text;
using EpochLanes.Engine.UI;
using EpochLanes.Game.Menus.Widgets;

namespace EpochLanes.Game.Content.Ui;

/// <summary>
/// Lays out the battle report as a dialog over the result: the figures in rows, the summons and losses as a small
/// table, and the coins by source as bars on the game's own progress-bar art.
/// </summary>
public static class BattleReportBuilder
{
    public const string Name = "Battle Report";
    public const string TimeName = "Report Time";
    public const string KillsName = "Report Kills";
    public const string PlayerBaseName = "Report Your Base";
    public const string OpponentBaseName = "Report Enemy Base";
    public const string TotalName = "Report Total";
    public const string CloseName = "Report Close";

    private const float Width = 1080f - (2f * UiBuilder.SafeMargin);
    private const float Height = 1440f;
    private const float Inset = 56f;
    private const float RowHeight = 64f;

    /// <summary>
    /// These serve both as visible row labels and as part of the names from RoleCellName, so
    /// rewording one also renames its scene objects. Their order sets the row order and the index
    /// into roleTexts.
    /// </summary>
    private static readonly string[] RoleLabels = ["Melee", "Ranged", "Tank"];
    private static readonly string[] SourceLabels = ["Kills", "Base hits", "Miner", "Victory"];
    /// <summary>
    /// Column centres from the panel's left edge, in the order You summoned, You lost, Enemy
    /// summoned, Enemy lost. With cells 130 wide, the first pair covers 375 to 635 and the second
    /// 665 to 925.
    /// </summary>
    private static readonly float[] Columns = [440f, 570f, 730f, 860f];

    /// <summary>The text of a role's cell, by role (Melee, Ranged, Tank) and column (You summoned, You lost, Enemy summoned, Enemy lost).</summary>
    public static string RoleCellName(int _role, int _column) => $"Report {RoleLabels[_role]} {_column}";

    /// <summary>
    /// The index follows SourceLabels, so 2 gives "Report Coins Miner"; an index outside 0 to 3
    /// throws.
    /// </summary>
    public static string CoinBarName(int _source) => $"Report Coins {SourceLabels[_source]}";

    public static string CoinTextName(int _source) => $"Report Coins Value {SourceLabels[_source]}";

    public static BattleReport Build(SceneObject _parent)
    {
        var root = UiBuilder.Rect(Name, _parent);
        UiBuilder.Blocker("Report Veil", root.Owner, UiBuilder.Veil);
        var top = new Vector2(0.5f, 0f);
        // The anchor is the screen's centre, so 960, half of a 1920-high layout, is taken off to
        // turn a distance from the top into one from the middle. The panel's top edge then lands
        // at ContentTop.
        var panel = UiBuilder.DialogPanel("Report Panel", root.Owner, new Vector2(0.5f, 0.5f), new Vector2(Width, Height), new Vector2(0f, BarsBuilder.ContentTop + (Height * 0.5f) - 960f)).Owner;
        var report = root.Owner.AddComponent<BattleReport>();

        UiBuilder.Text(UiBuilder.Placed("Report Title", panel, top, new Vector2(Width - (2f * Inset), 90f), new Vector2(0f, 40f)), "BATTLE REPORT", UiBuilder.HeadingSize, UiBuilder.Gold);

        var y = 160f;
        report.timeText = Row(panel, y, "Battle time", TimeName);
        // The += inside the argument moves y on and passes the new value, so these rows sit at
        // 224, 288 and 352 after the first at 160.
        report.killsText = Row(panel, y += RowHeight, "Kills", KillsName);
        report.playerBaseText = Row(panel, y += RowHeight, "Your base", PlayerBaseName);
        report.opponentBaseText = Row(panel, y += RowHeight, "Enemy base", OpponentBaseName);

        y += RowHeight + 40f;
        Heading(panel, y, "UNITS");
        // Centred over its pair of columns: (440 + 570) / 2 = 505 here and 795 for the enemy, and
        // 260 is exactly two 130-wide cells.
        Cell(panel, "You", (Columns[0] + Columns[1]) / 2f, y, 260f, UiBuilder.SmallSize, UiBuilder.Muted);
        Cell(panel, "Enemy", (Columns[2] + Columns[3]) / 2f, y, 260f, UiBuilder.SmallSize, UiBuilder.Muted);
        y += 48f;
        for (var c = 0; c < Columns.Length; c++)
        {
            Cell(panel, c % 2 == 0 ? "Summoned" : "Lost", Columns[c], y, 150f, 26f, UiBuilder.Muted);
        }

        for (var r = 0; r < RoleLabels.Length; r++)
        {
            y += RowHeight;
            Label(panel, y, RoleLabels[r]);
            for (var c = 0; c < Columns.Length; c++)
            {
                var cell = Cell(panel, "0", Columns[c], y, 130f, UiBuilder.BodySize, Color.White);
                // Cell names its object after the starting text, which would make all twelve "0
                // Cell", so each is renamed to one that tells its role and column.
                cell.SceneObject.Name = RoleCellName(r, c);
                // Stored row by row, four to a role: Ranged with Enemy lost is 1 * 4 + 3 = 7. The
                // array must already hold twelve entries, as it is not created here.
                report.roleTexts[(r * Columns.Length) + c] = cell;
            }
        }

        y += RowHeight + 40f;
        Heading(panel, y, "COINS BY SOURCE");
        for (var s = 0; s < SourceLabels.Length; s++)
        {
            y += RowHeight + 6f;
            Label(panel, y, SourceLabels[s]);
            // The extra 12 centres the 40-high bar in its 64-high row.
            var bar = UiBuilder.ProgressBar(CoinBarName(s), panel, Vector2.Zero, new Vector2(440f, 40f), new Vector2(300f, y + 12f));
            report.coinBars[s] = bar;
            var value = UiBuilder.Text(UiBuilder.Placed(CoinTextName(s), panel, Vector2.Zero, new Vector2(170f, RowHeight), new Vector2(Width - Inset - 170f, y)), "0", UiBuilder.BodySize, UiBuilder.Gold, TextAnchor.MiddleRight);
            Fit(value);
            report.coinTexts[s] = value;
        }

        report.totalText = Row(panel, y += RowHeight + 10f, "Total", TotalName);
        report.totalText.Color = UiBuilder.Gold;

        var close = UiBuilder.Button(CloseName, panel, top, new Vector2(560f, UiBuilder.ButtonHeight), ButtonStyle.Slate, "CLOSE", new Vector2(0f, Height - 105f), UiBuilder.BodySize);
        UiBuilder.KeyHint(close.SceneObject, "R");
        close.SceneObject.AddComponent<ButtonClickAudio>();
        report.closeButton = close;

        // Hidden only after everything is built and wired, so the caller gets a complete report
        // that stays out of sight until its root is switched on.
        root.Owner.SetActive(false);
        return report;
    }

    /// <summary>A label on the left and its figure on the right, across the panel.</summary>
    private static Text Row(SceneObject _panel, float _y, string _label, string _valueName)
    {
        Label(_panel, _y, _label);
        // The position is the left edge, so the text's own width is taken off to make its right
        // edge stop at the panel's inset.
        var value = UiBuilder.Text(UiBuilder.Placed(_valueName, _panel, Vector2.Zero, new Vector2(420f, RowHeight), new Vector2(Width - Inset - 420f, _y)), string.Empty, UiBuilder.BodySize, Color.White, TextAnchor.MiddleRight);
        Fit(value);
        return value;
    }

    private static void Label(SceneObject _panel, float _y, string _label)
    {
        var text = UiBuilder.Text(UiBuilder.Placed(_label + " Label", _panel, Vector2.Zero, new Vector2(300f, RowHeight), new Vector2(Inset, _y)), _label, UiBuilder.BodySize, Color.White, TextAnchor.MiddleLeft);
        Fit(text);
    }

    private static void Heading(SceneObject _panel, float _y, string _heading)
    {
        var text = UiBuilder.Text(UiBuilder.Placed(_heading + " Heading", _panel, Vector2.Zero, new Vector2(300f, 48f), new Vector2(Inset, _y)), _heading, UiBuilder.SmallSize, UiBuilder.Muted, TextAnchor.MiddleLeft);
        Fit(text);
    }

    private static Text Cell(SceneObject _panel, string _value, float _centreX, float _y, float _width, float _size, Color _color)
    {
        var text = UiBuilder.Text(UiBuilder.Placed(_value + " Cell", _panel, Vector2.Zero, new Vector2(_width, RowHeight), new Vector2(_centreX - (_width / 2f), _y)), _value, _size, _color);
        Fit(text);
        return text;
    }

    // Shrinks rather than spills when a figure or a larger text size runs long.
    private static void Fit(Text _text)
    {
        _text.WordWrap = false;
        _text.BestFit = true;
        _text.MaxFontSize = _text.FontSize;
        // Taking the smaller of the two keeps the minimum from passing the maximum: size 26 may
        // shrink to 20, while size 18 would stay at 18.
        _text.MinFontSize = Math.Min(20f, _text.FontSize);
    }
}
