using System.Globalization;
using System.Text.Json.Nodes;

namespace Kessa.Core.Settings;

/// <summary>The application's version.</summary>
public sealed record ConfigJson(int Major, int Minor, int Patch)
{
    public const string Resource = "config.json.android";

    private const int MajorWeight = 100_000;
    private const int MinorWeight = 100;

    public string AppVersion => $"{Major}.{Minor}.{Patch}";

    public string AppContentVersion => $"{Major}.{Minor}";

    /// <summary>The form in which the server sends and compares versions.</summary>
    public int AppVersionNumber => (Major * MajorWeight) + (Minor * MinorWeight) + Patch;

    /// <summary>Reads the version resource. The empty text of a missing one is version 1.0.0.</summary>
    public static ConfigJson Parse(string json) =>
        json.Length == 0 ? new(1, 0, 0)
        : JsonNode.Parse(json)?[nameof(AppVersion)]?.ToString().Split('.') is [var major, var minor, var patch]
            ? new(Number(major), Number(minor), Number(patch))
            : throw new FormatException("AppVersion must be three numbers with points between them.");

    private static int Number(string digits) => int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
}
