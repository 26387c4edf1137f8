using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Kessa.Tools.Playtest;

/// <summary>
/// Draws the bot's win rate of each level as an SVG line, its dots coloured by the level's part in the curve: one that
/// teaches something, an ordinary one, or a hard one: every tenth from level 20, and the finale.
/// </summary>
public static class WinRateChart
{
    private const int Width = 1000;
    private const int Height = 310;
    private const double Left = 44;
    private const double Right = 982;
    private const double Top = 40;
    private const double Bottom = 270;
    private const int FirstHardLevel = 20;
    private const int HardEvery = 10;

    /// <summary>The bands that a level of each kind should fall in.</summary>
    private static readonly (double Low, double High, string Fill)[] Bands = [(0.45, 0.85, "#eef3ff"), (0.20, 0.40, "#fff0f0")];

    private static readonly (string Name, string Colour, int X)[] Kinds =
        [("teaches something", "#2fa04a", 610), ("ordinary", "#4a5fc1", 770), ("hard", "#e0384f", 870)];

    /// <summary>How near, in pixels, a point must lie to where its level would be drawn.</summary>
    private const double Tolerance = 0.1;

    public static bool IsHard(int gid, int finale) => gid == finale || (gid >= FirstHardLevel && gid % HardEvery == 0);

    public static string Draw(IReadOnlyList<LevelReport> reports, IReadOnlySet<int> teachers, int finale)
    {
        var svg = new StringBuilder();
        Line($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" font-family=\"sans-serif\" "
            + "font-size=\"12\" fill=\"#444\">");
        Line($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#fff\"/>");
        foreach (var (low, high, fill) in Bands)
        {
            Line($"<rect x=\"{Left}\" y=\"{N(Y(high))}\" width=\"{Right - Left}\" height=\"{N(Y(low) - Y(high))}\" fill=\"{fill}\"/>");
        }

        for (var percent = 0; percent <= 100; percent += 20)
        {
            var y = Y(percent / 100.0);
            Line($"<path d=\"M{Left} {N(y)}H{Right}\" stroke=\"#ddd\"/>"
                + $"<text x=\"{Left - 6}\" y=\"{N(y + 4)}\" text-anchor=\"end\">{percent}%</text>");
        }

        var levels = reports.Where(report => report.Plays > 0).ToList();
        var first = levels.Count > 0 ? levels[0].Gid : 1;
        var last = levels.Count > 0 ? levels[^1].Gid : 1;
        foreach (var gid in levels.Select(report => report.Gid).Where(gid => gid == first || gid % HardEvery == 0))
        {
            Line($"<text x=\"{N(X(gid))}\" y=\"{Bottom + 18}\" text-anchor=\"middle\">{gid}</text>");
        }

        var points = levels.Select(report => $"{N(X(report.Gid))},{N(Y(Rate(report)))}");
        Line($"<polyline fill=\"none\" stroke=\"#8a94b8\" points=\"{string.Join(' ', points)}\"/>");
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            var dots = levels.Where(report => KindOf(report.Gid) == kind)
                .Select(report => $"M{N(X(report.Gid))} {N(Y(Rate(report)))}h0");
            Line($"<path stroke=\"{Kinds[kind].Colour}\" stroke-width=\"6\" stroke-linecap=\"round\" d=\"{string.Concat(dots)}\"/>");
        }

        var plays = levels.Count > 0 ? levels.Min(report => report.Plays) : 0;
        Line($"<text x=\"{Left}\" y=\"22\" font-size=\"14\">The share of {plays} plays that the bot wins, by level</text>");
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            var x = Kinds[kind].X;
            Line($"<circle cx=\"{x}\" cy=\"18\" r=\"4\" fill=\"{Kinds[kind].Colour}\"/>"
                + $"<text x=\"{x + 10}\" y=\"22\">{Kinds[kind].Name}</text>");
        }

        Line("</svg>");
        return svg.ToString();

        double X(int gid) => XOf(gid, first, last);
        int KindOf(int gid) => IsHard(gid, finale) ? 2 : teachers.Contains(gid) ? 0 : 1;
        void Line(string text) => svg.Append(text).Append('\n');
    }

    /// <summary>
    /// The win rate of each level, read back from a chart that <see cref="Draw"/> made of a run of consecutive levels, as
    /// the docs' chart is. Null when the text is not such a chart.
    /// </summary>
    public static Dictionary<int, double>? Read(string svg)
    {
        var line = Regex.Match(svg, "<polyline [^>]*points=\"([^\"]*)\"");
        var label = Regex.Match(svg, $"<text x=\"[^\"]*\" y=\"{Bottom + 18}\" text-anchor=\"middle\">(\\d+)</text>");
        if (!line.Success || !label.Success)
        {
            return null;
        }

        var points = line.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(point => point.Split(','))
            .Select(pair => (X: Number(pair[0]), Y: Number(pair[^1])))
            .ToList();
        var first = int.Parse(label.Groups[1].Value, CultureInfo.InvariantCulture);
        var last = first + points.Count - 1;
        var rates = new Dictionary<int, double>();
        for (var i = 0; i < points.Count; i++)
        {
            var gid = first + i;
            if (Math.Abs(points[i].X - XOf(gid, first, last)) > Tolerance)
            {
                return null;
            }

            rates[gid] = RateAt(points[i].Y);
        }

        return rates;

        static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }

    private static double Rate(LevelReport report) => (double)report.Wins / report.Plays;

    /// <summary>Where a level stands across the chart, of a run from the first level to the last.</summary>
    private static double XOf(int gid, int first, int last) =>
        last == first ? Left : Left + 6 + ((Right - Left - 12) * (gid - first) / (last - first));

    private static double Y(double rate) => Bottom - ((Bottom - Top) * rate);

    /// <summary>The rate that <see cref="Y"/> draws at this height.</summary>
    private static double RateAt(double y) => (Bottom - y) / (Bottom - Top);

    private static string N(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
