using System.Text.Json;
using System.Text.Json.Nodes;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.Core.Settings;

/// <summary>Reads the shipped settings and lays the user's over them. What it logs names a setting, never a value.</summary>
public static class SettingsFile
{
    public const string Name = "settings.json";

    // Enough to tell one setting from another in the log, however long a name someone typed.
    private const int MostLoggedNameLength = 64;

    private static readonly JsonDocumentOptions HandWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>Reads a text that holds every setting, as the shipped file does.</summary>
    public static GameConfigValue Parse(string json) => Bind(ParseObject(json));

    /// <summary>The shipped settings under those that the user keeps in a folder.</summary>
    public static GameConfigValue Load(World world, DataFolder folder)
    {
        var settings = ParseObject(world.Content.ReadText(Name));
        foreach (var (name, value) in ReadOverrides(world, folder))
        {
            var changed = settings.DeepClone().AsObject();
            changed[name] = value?.DeepClone();

            // The shipped tables can only be read with the key that they were baked with.
            if (name != nameof(GameConfigValue.TableCacheKey) && IsValid(changed))
            {
                settings = changed;
            }
            else
            {
                world.Log.LogWarning(
                    "Ignoring {Setting} in {File}: unknown, fixed or of the wrong type",
                    name[..Math.Min(name.Length, MostLoggedNameLength)],
                    folder.PathOf(Name));
            }
        }

        return Bind(settings);
    }

    private static JsonObject ReadOverrides(World world, DataFolder folder)
    {
        try
        {
            var overrides = ParseObject(folder.ReadText(Name) ?? "{}");

            // Reading a setting writes it out again, which fails on a text of broken UTF-16 or one too long to write.
            _ = overrides.ToJsonString();
            return overrides;
        }
        catch (JsonException failure)
        {
            world.Log.LogWarning("Ignoring {File}: broken at line {Line}", folder.PathOf(Name), (failure.LineNumber ?? 0) + 1);
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            // The reader's or the writer's words; none quotes a value, but the log need not rely on that.
            world.Log.LogWarning("Ignoring {File}: it holds a text that is too long or not valid Unicode", folder.PathOf(Name));
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            world.Log.LogWarning("Ignoring {File}: {Reason}", folder.PathOf(Name), failure.Message);
        }

        return [];
    }

    private static JsonObject ParseObject(string json) =>
        JsonNode.Parse(json, documentOptions: HandWritten) as JsonObject
            ?? throw new JsonException("Settings are a JSON object.");

    private static GameConfigValue Bind(JsonObject settings) => settings.Deserialize(SettingsJson.Default.GameConfigValue)!;

    private static bool IsValid(JsonObject settings)
    {
        try
        {
            Bind(settings);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
