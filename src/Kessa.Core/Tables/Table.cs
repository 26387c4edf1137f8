using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Tables.Rows;

namespace Kessa.Core.Tables;

/// <summary>One of the server's six tables: its names, and its place in a set of rows.</summary>
public abstract class Table
{
    public static readonly Table Option = new Of<PacketDataOption>(
        "option", "Option", set => set.Option, (set, rows) => set with { Option = rows }, row => row.OptionId is not null);

    public static readonly Table Game = new Of<PacketGameLevelData>(
        "game", "LevelData", set => set.Game, (set, rows) => set with { Game = rows }, row => row.Gid > 0);

    public static readonly Table GameMap = new Of<PacketGameMapData>(
        "game_map", "MapData", set => set.GameMap, (set, rows) => set with { GameMap = rows }, row => row.Gid > 0);

    public static readonly Table Dialog = new Of<PacketDataSpecDialog>(
        "dialog", "DialogData", set => set.Dialog, (set, rows) => set with { Dialog = rows }, row => row.Episode > 0);

    public static readonly Table Episode = new Of<PacketDataSpecEpisode>(
        "episode", "EpisodeData", set => set.Episode, (set, rows) => set with { Episode = rows }, row => row.Episode > 0);

    public static readonly Table PremiumProb = new Of<PacketDataSpecPremiumProb>(
        "premium_prob", "PremiumProb", set => set.PremiumProb, (set, rows) => set with { PremiumProb = rows },
        row => row.BundleId > 0);

    public static readonly IReadOnlyList<Table> All = [Option, Game, GameMap, Dialog, Episode, PremiumProb];

    private Table(string name, string storedName) => (Name, StoredName) = (name, storedName);

    /// <summary>The name that the server knows.</summary>
    public string Name { get; }

    /// <summary>The name of the cache file and of the shipped copy, without an extension.</summary>
    public string StoredName { get; }

    public static Table? Named(string? name) => All.FirstOrDefault(table => table.Name == name);

    /// <summary>This table's rows in a set, as a JSON array.</summary>
    public abstract string ToJson(PacketDataSpecDataList set);

    internal abstract bool IsIn(PacketDataSpecDataList set);

    /// <summary>A set with the rows of a JSON array as this table; null when the text holds no usable row.</summary>
    internal abstract PacketDataSpecDataList? Parse(string json, PacketDataSpecDataList set);

    /// <summary>Drops the rows that lack their key, and the table itself when none is left.</summary>
    internal abstract PacketDataSpecDataList Sift(PacketDataSpecDataList set);

    private sealed class Of<TRow>(
        string name,
        string storedName,
        Func<PacketDataSpecDataList, IReadOnlyList<TRow>?> get,
        Func<PacketDataSpecDataList, IReadOnlyList<TRow>?, PacketDataSpecDataList> put,
        Func<TRow, bool> hasKey) : Table(name, storedName)
    {
        public override string ToJson(PacketDataSpecDataList set) => PacketJson.Write(get(set) ?? []);

        internal override bool IsIn(PacketDataSpecDataList set) => get(set) is not null;

        internal override PacketDataSpecDataList? Parse(string json, PacketDataSpecDataList set) =>
            Usable(PacketJson.Read<IReadOnlyList<TRow>>(json)) is { } rows ? put(set, rows) : null;

        internal override PacketDataSpecDataList Sift(PacketDataSpecDataList set) => put(set, Usable(get(set)));

        private TRow[]? Usable(IReadOnlyList<TRow>? rows) =>
            rows?.Where(row => row is not null && hasKey(row)).ToArray() is [_, ..] usable ? usable : null;
    }
}
