using Kessa.Core.Level;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Tables.Rows;

namespace Kessa.Tests.Support;

/// <summary>Tables for the tests that must not depend on the game's content. Set them on a world, or seed a server.</summary>
internal static class SmallTables
{
    public static LevelRows Level(int gid, int moves = 20) =>
        LevelRows.From(new MapData { Gid = gid, MoveCount = moves, OrgMoveCount = moves });

    /// <summary>Two levels and one episode, unless the arguments say more.</summary>
    public static ShippedTables Make(int version = 1, int levels = 2, int moves = 20, int episodes = 1)
    {
        var rows = Enumerable.Range(1, levels).Select(gid => Level(gid, moves)).ToList();
        return new ShippedTables(
            new PacketDataSpecDataList
            {
                Game = [.. rows.Select(level => level.Level)],
                GameMap = [.. rows.SelectMany(level => level.Maps)],
                Option = [new("MAX_LEVEL", $"{levels}"), new("MAX_EPISODE", $"{episodes}")],
                Episode = [.. Enumerable.Range(1, episodes)
                    .Select(n => new PacketDataSpecEpisode { Episode = n, EpisodeBundleId = n })],
                Dialog = [new() { Episode = 1, En = "Hello" }],
                PremiumProb = [new(BundleId: 1, ProbId: 4, 0, 0, 30)],
            },
            new([.. Table.All.Select((table, index) => new PacketDataTableVersion(index + 1, table.Name, version))]));
    }
}
