/*
 * Checks how figures are judged against their bounds and written as JSON. The tests build Figure
 * values by hand and compare what FigureReport.Missed and FigureReport.Json make of them.
 */
using System.Text.Json.Nodes;
using Kessa.Tools.Bench;

namespace Kessa.Tests.Tools.Bench;

public class FigureReportTests
{
    /// <summary>
    /// A value on its bound still holds, as 1.5 does against at most 1.5. NaN compares false with
    /// any number, so a plain "value &gt; bound" would let it through; these rows demand a miss.
    /// </summary>
    [Theory]
    [InlineData(1.5, null, 1.5, false)]
    [InlineData(1.6, null, 1.5, true)]
    [InlineData(300.0, 300.0, null, false)]
    [InlineData(299.0, 300.0, null, true)]
    [InlineData(double.NaN, null, 1.5, true)]
    [InlineData(double.NaN, 300.0, null, true)]
    [InlineData(double.PositiveInfinity, null, 1.5, true)]
    [InlineData(double.NegativeInfinity, 300.0, null, true)]
    public void A_figure_misses_when_it_passes_its_bound_or_could_not_be_measured(
        double value, double? atLeast, double? atMost, bool misses)
    {
        var figure = new Figure("speed", value) { AtLeast = atLeast, AtMost = atMost };

        // The pattern matches only a list of exactly this one key, so one assertion serves both
        // the rows that miss and those that hold.
        Assert.Equal(misses, FigureReport.Missed([figure]) is ["speed"]);
        Assert.Equal(misses, figure.ToString().EndsWith(": MISSED", StringComparison.Ordinal));
    }

    [Fact]
    public void A_figure_without_a_bound_never_misses_and_is_left_out_of_the_json()
    {
        Figure[] figures = [new("explains", double.NaN), new("bounded", 1) { AtMost = 2 }];

        Assert.Empty(FigureReport.Missed(figures));
        Assert.Equal(["bounded"], JsonNode.Parse(FigureReport.Json(figures))!.AsObject().Select(pair => pair.Key));
    }

    [Fact]
    public void The_json_gives_each_key_at_its_worst_case_and_a_figure_not_measured_as_NaN()
    {
        // The worst case depends on the kind of bound: the highest for "frame" (1.4), the lowest
        // for "speed" (400), except that a NaN counts as worse than any measured value.
        Figure[] figures =
        [
            new("frame", 1.2) { Case = "a", AtMost = 1.5 },
            new("frame", 1.4) { Case = "b", AtMost = 1.5 },
            new("speed", 900) { Case = "a", AtLeast = 300 },
            new("speed", double.NaN) { Case = "b", AtLeast = 300 },
            new("speed", 400) { Case = "c", AtLeast = 300 },
        ];

        var json = JsonNode.Parse(FigureReport.Json(figures))!;

        Assert.Equal(1.4, json["frame"]!.GetValue<double>());
        // JSON has no number for NaN, so it is read back as a string.
        Assert.Equal("NaN", json["speed"]!.GetValue<string>());
        Assert.Equal(["speed"], FigureReport.Missed(figures));
    }
}
