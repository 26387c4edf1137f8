using System.Text.Json;
using Kessa.Core.Level;
using Kessa.Core.Net;

namespace Kessa.Tests.Support;

/// <summary>The bodies of the editor's save requests, for tests that speak to the server directly.</summary>
internal static class LevelForms
{
    public static string Level(LevelRows rows, string type) => $"{Encode(PacketJson.Write(rows.Level))}&type={type}";

    public static string Map(PacketGameMapData row) => Encode(PacketJson.Write(row));

    private static string Encode(string json) => string.Join('&', JsonElement.Parse(json).EnumerateObject()
        .Select(column => $"{column.Name}={Uri.EscapeDataString($"{column.Value}")}"));
}
