using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Core.Settings;
using Kessa.Core.Tables.Rows;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.Core.Tables.Cache;

/// <summary>The encrypted cache of downloaded tables. The shipped copy stands in for a file that is missing or damaged.</summary>
public sealed class LocalDataManager
{
    internal const string VersionName = "TableVersion";

    private readonly World world = World.Current;

    public static LocalDataManager Instance => World.Current.Get<LocalDataManager>();

    /// <summary>Every table as it was stored when it was first needed in this run.</summary>
    public PacketDataSpecDataList RowsAtStart =>
        field ??= Table.All.Aggregate(Shipped.Rows, (set, table) => Read(table, set) ?? set);

    private ShippedTables Shipped => world.Find<ShippedTables>() ?? ShippedTables.Of(world.Content);

    private DataEncryption Cipher => field ??= new DataEncryption(GameConfigValue.Instance.TableCacheKey);

    /// <summary>The versions of the rows that a start would load now: a table without a sound file has the shipped one.</summary>
    public PacketDataSpecDataVersion GetTableVersion()
    {
        var recorded = PacketJson.Read<ResPacketCheckTableVersion>(GetFileContents(VersionName))?.Data;
        return ListOf(table => (Read(table, new PacketDataSpecDataList()) is null ? Shipped.Versions : recorded)?.Find(table));
    }

    /// <summary>Stores the tables of a download, and then the versions of those that reached the disk.</summary>
    /// <returns>The versions now held.</returns>
    internal PacketDataSpecDataVersion Store(
        PacketDataSpecDataList rows, PacketDataSpecDataVersion offered, PacketDataSpecDataVersion held)
    {
        var stored = Table.All.Where(table => table.IsIn(rows) && SaveFile(table.StoredName, table.ToJson(rows))).ToList();
        var versions = ListOf(table => (stored.Contains(table) ? offered : held).Find(table));
        if (stored.Count > 0)
        {
            SaveFile(VersionName, PacketJson.Write(new ResPacketCheckTableVersion(versions)));
        }

        return versions;
    }

    private static PacketDataSpecDataVersion ListOf(Func<Table, PacketDataTableVersion?> versionOf) =>
        new([.. Table.All.Select(versionOf).OfType<PacketDataTableVersion>()]);

    private static string FileOf(string name) => $"table/{name}.txt";

    private PacketDataSpecDataList? Read(Table table, PacketDataSpecDataList set) =>
        GetFileContents(table.StoredName) is { Length: > 0 } json ? table.Parse(json, set) : null;

    private string GetFileContents(string name)
    {
        try
        {
            return world.Data.ReadText(FileOf(name)) is { } text ? Cipher.DecryptString(text) ?? "" : "";
        }
        catch (Exception failure) when (failure is FormatException || DataFolder.IsDiskFailure(failure))
        {
            Attempt(name, () => world.Data.Delete(FileOf(name)));
            return "";
        }
    }

    private bool SaveFile(string name, string json) =>
        Attempt(name, () => world.Data.ReplaceAtomically(FileOf(name), Cipher.EncryptString(json)));

    private bool Attempt(string name, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            world.Log.LogWarning("Could not change {File}: {Reason}", FileOf(name), failure.Message);
            return false;
        }
    }
}
