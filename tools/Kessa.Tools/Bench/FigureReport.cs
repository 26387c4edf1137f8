using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Kessa.Tools.Bench;

/// <summary>What a run of the benchmarks comes to: each figure at its worst case, and which of them missed.</summary>
public static class FigureReport
{
    /// <summary>A figure that could not be measured is written as "NaN", which JSON has no number for.</summary>
    private static readonly JsonSerializerOptions Writing = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true,
    };

    /// <summary>One object of the figures that have a target, each at the case that comes nearest to missing it.</summary>
    public static string Json(IEnumerable<Figure> figures) => new JsonObject(
        from figure in figures
        where figure.Excess is not null
        group figure by figure.Key into cases
        select KeyValuePair.Create(cases.Key, (JsonNode?)Math.Round(cases.MaxBy(one => one.Excess)!.Value, 3)))
        .ToJsonString(Writing);

    public static List<string> Missed(IEnumerable<Figure> figures) =>
        [.. figures.Where(figure => figure.Excess > 0).Select(figure => figure.Key).Distinct()];
}
