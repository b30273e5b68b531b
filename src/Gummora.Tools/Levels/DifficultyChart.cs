/*
 * Draws the win rates of a set of levels as a bar chart and saves it as a PNG. WritePng makes one
 * bar per level, adds the dashed bound lines and a legend built by hand, then sets the axes and
 * picks an image width to suit the number of levels.
 */
using Gummora.Levels;
using ScottPlot;

namespace Gummora.Tools.Levels;

/// <summary>The chart of win rate by level: a bar a level, hard ones red, easy ones green, timed ones grey, with the curve's bounds as lines.</summary>
public static class DifficultyChart
{
    /// <summary>A timed level is always won when its clock ends: its bar is set apart.</summary>
    static readonly Color timed = Color.FromHex("#B8B8B8");

    public static void WritePng(string path, IReadOnlyList<LevelFigures> figures, string title)
    {
        var plot = new Plot();
        var easy = Color.FromHex("#6BBF59");
        var normal = Color.FromHex("#4C8BD6");
        var hard = Color.FromHex("#D64C4C");
        // The time limit is tested before the difficulty, so a hard timed level is grey, not red.
        var bars = figures.Select(f => new Bar
        {
            Position = f.level,
            Value = f.winRate * 100,
            FillColor = f.limitation == Limitation.Time ? timed : f.difficult switch { Difficults.Easy => easy, Difficults.Hard => hard, _ => normal },
            LineWidth = 0,
            Size = 0.8,
        }).ToList();
        plot.Add.Bars(bars);
        // The bounds are in percent, like the bar values, which are the win rate times 100.
        foreach (var (value, label) in new[] { (90.0, "90 %"), (60.0, "60 %"), (50.0, "50 %"), (20.0, "20 %"), (10.0, "10 %") })
        {
            var line = plot.Add.HorizontalLine(value, 1, Colors.Gray, LinePattern.Dashed);
            line.Text = label;
            line.LabelFontSize = 10;
            line.LabelOppositeAxis = true;
        }
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "Easy", FillColor = easy });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "Normal", FillColor = normal });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "Hard", FillColor = hard });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "Timed (won when the clock ends)", FillColor = timed });
        plot.ShowLegend(Edge.Bottom);
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel("win rate (%)");
        // Min and Max throw on an empty list, so without figures the range falls back to 0 and 1.
        double first = figures.Count == 0 ? 0 : figures.Min(f => f.level), last = figures.Count == 0 ? 1 : figures.Max(f => f.level);
        // One level of room on either side keeps the outer bars whole, and 105 leaves a gap above
        // a bar at 100 %.
        plot.Axes.SetLimits(first - 1, last + 1, 0, 105);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        // Twelve pixels a level plus 200, kept within bounds: 100 levels give 1400, 50 or fewer
        // give 800, and 150 or more give 2000.
        plot.SavePng(path, Math.Clamp(figures.Count * 12 + 200, 800, 2000), 540);
    }
}
