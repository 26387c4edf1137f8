using System.Text.Json.Nodes;

namespace Kessa.Tests.Support;

/// <summary>What a game has reported so far.</summary>
internal static class EventLog
{
    /// <summary>The analytics events, read back from the stand-in's log.</summary>
    public static List<Entry> Events(this TestGame game) =>
    [
        .. from line in (game.World.Data.ReadText("services/analytics.jsonl") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
           let record = JsonNode.Parse(line)!
           select new Entry((string)record["event"]!, (float?)record["value"], record["parameters"]!.AsObject()),
    ];

    public static Entry Event(this TestGame game, string name) => game.Events().Last(entry => entry.Name == name);

    /// <summary>The records sent to the event server, each as its name and its parameters.</summary>
    public static List<string> Records(this TestGame game) =>
    [
        .. from request in game.Server.Requests
           where request.Path == "index.php"
           let record = JsonNode.Parse(request.Form[null]!)!
           select $"{record["event_name"]} {record["event_params"]!.ToJsonString()}",
    ];

    internal sealed record Entry(string Name, float? Value, JsonObject Parameters)
    {
        /// <summary>The values of some keys, with bars between them.</summary>
        public string Read(params string[] keys) =>
            string.Join('|', keys.Select(key => Parameters[key]?.ToString() ?? "(absent)"));
    }
}
