using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Core.Settings;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Storage;

namespace Kessa.Core.Tables.Cache;

/// <summary>The tables that ship with the game. They have the form of the cache files, and stand in for them.</summary>
public sealed record ShippedTables(PacketDataSpecDataList Rows, PacketDataSpecDataVersion Versions)
{
    /// <summary>Parsed once for each process.</summary>
    public static ShippedTables Of(ContentFolder content) => content.Shared(Read);

    /// <summary>The resources that hold these tables, by their names in the content folder.</summary>
    public IEnumerable<(string Resource, string Text)> Encrypt(DataEncryption cipher) => Table.All
        .Select(table => (Name: table.StoredName, Json: table.ToJson(Rows)))
        .Append((Name: LocalDataManager.VersionName, Json: PacketJson.Write(new ResPacketCheckTableVersion(Versions))))
        .Select(file => (ResourceOf(file.Name), cipher.EncryptString(file.Json)));

    private static string ResourceOf(string name) => $"Table/{name}";

    private static ShippedTables Read(ContentFolder content)
    {
        var cipher = new DataEncryption(SettingsFile.Parse(content.ReadText(SettingsFile.Name)).TableCacheKey);
        var rows = Table.All.Aggregate(
            new PacketDataSpecDataList(), (set, table) => table.Parse(Json(table.StoredName), set) ?? set);
        return new(rows, PacketJson.Read<ResPacketCheckTableVersion>(Json(LocalDataManager.VersionName))?.Data ?? new([]));

        string Json(string name)
        {
            try
            {
                return cipher.DecryptString(content.ReadText(ResourceOf(name))) ?? "";
            }
            catch (FormatException)
            {
                return "";
            }
        }
    }
}
