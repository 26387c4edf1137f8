using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kessa.Core.Text;

/// <summary>The shipped form of the texts: rows of a key and one column for each language.</summary>
public static class LanguageSheet
{
    public const string Common = "LangCommon";
    public const string Game = "LangKessa";

    private const string RowsMember = "dataArray";
    private const string KeyColumn = "key";

    public static string ResourceOf(string sheet) => $"Table/{sheet}.json";

    public static string Write(string sheet, IEnumerable<string> keys, Func<string, Language, string> textOf)
    {
        var rows = new JsonArray();
        foreach (var key in keys)
        {
            var row = new JsonObject { [KeyColumn] = key };
            foreach (var language in Languages.All)
            {
                row[language.Code()] = textOf(key, language);
            }

            rows.Add((JsonNode)row);
        }

        return new JsonObject { ["SheetName"] = sheet, ["WorksheetName"] = sheet, [RowsMember] = rows }
            .ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>Adds one column of a sheet to a table. A later row replaces an earlier one of the same key.</summary>
    internal static void Read(byte[] sheet, Language language, Dictionary<string, string> table)
    {
        using var json = JsonDocument.Parse(sheet);
        foreach (var row in json.RootElement.GetProperty(RowsMember).EnumerateArray())
        {
            table[row.GetProperty(KeyColumn).ToString()] = row.GetProperty(language.Code()).ToString();
        }
    }
}
