using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kessa.Tools.Bench;

/// <summary>The <c>bench</c> verb: measures the performance figures, one benchmark after another.</summary>
internal static class BenchCommand
{
    private static (string Name, Func<IEnumerable<Figure>> Measure)[] Benchmarks =>
    [
        ("moving sprites", SpriteBenchmark.Measure),
        ("levels without drawing", SimulationBenchmark.Measure),
        ("levels in the window", LevelBenchmark.Measure),
    ];

    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object of the figures." };
        var command = new Command("bench", "Measure the performance figures.") { json };
        command.SetAction(parsed => Run(parsed.GetValue(json)));
        return command;
    }

    private static void Run(bool asJson)
    {
        var figures = new List<Figure>();
        foreach (var (name, measure) in Benchmarks)
        {
            Console.Error.WriteLine($"Measuring {name}");
            figures.AddRange(measure());
        }

        Console.WriteLine(asJson
            ? new JsonObject(figures.Select(figure => KeyValuePair.Create(figure.Key, (JsonNode?)Math.Round(figure.Value, 3))))
            : string.Join(Environment.NewLine, figures));
    }
}
