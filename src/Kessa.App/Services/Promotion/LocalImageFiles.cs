using System.Text.Json.Nodes;
using Kessa.App.Services.Network;
using Kessa.Core.Episodes;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.App.Services.Promotion;

/// <summary>
/// The promotion's pictures on disk: the latest ten of each source. Names come from a server, or from a store that one
/// may have written to, so only a bare picture name ever reaches the file system.
/// </summary>
internal sealed class LocalImageFiles(World world)
{
    private const string StoredKey = "LocalImageFiles";
    private const int KeptNames = 10;
    private const int LongestName = 100;

    public static bool IsImageName(string name) => name.Length <= LongestName
        && name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
        && EpisodeNames.IsPlain(name);

    public byte[]? Read(string name)
    {
        try
        {
            return world.Data.ReadBytes(PathOf(name));
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            return null;
        }
    }

    public void Keep(ZephXpmSource source, string name, byte[] file)
    {
        var stored = ServiceJson.ReadObject(world.Preferences.GetString(StoredKey));
        var (icons, popups) = (Names(stored?["listIcon"]), Names(stored?["listPopup"]));
        var names = source == ZephXpmSource.Icon ? icons : popups;
        try
        {
            world.Data.ReplaceAtomically(PathOf(name), file);

            // Listed twice, a picture in use would be deleted when its first entry grew old.
            names.Remove(name);
            names.Add(name);
            for (; names.Count > KeptNames; names.RemoveAt(0))
            {
                world.Data.Delete(PathOf(names[0]));
            }
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            world.Log.LogWarning("Could not keep a promotion picture: {Reason}", failure.Message);
        }

        var record = new JsonObject
        {
            ["listIcon"] = Json(icons),
            ["listPopup"] = Json(popups),
            ["listBanner"] = new JsonArray(),
        };
        world.Preferences.SetString(StoredKey, record.ToJsonString());
    }

    private static string PathOf(string name) => $"promotion/{name}";

    private static List<string> Names(JsonNode? list) =>
        [.. (list as JsonArray ?? []).Select(name => name.AsText()).Where(IsImageName)];

    private static JsonArray Json(List<string> names) => [.. names.Select(name => (JsonNode)name)];
}
