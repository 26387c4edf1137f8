/*
 * Drives an in-process server through its start and clear endpoints, then opens the SQLite file it
 * wrote and compares the rows of the plays table. Report turns a short phrase such as "clear 1 5"
 * into the form that is posted, and Plays reads back what was counted. xUnit makes the class anew
 * for each case, so every case has its own folder, server and counts.
 */
using System.Net;
using Kessa.Core.Net;
using Kessa.Server;
using Kessa.Server.Storage;
using Kessa.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Kessa.Tests.Server;

/// <summary>The starts and wins that games report for each level. Both levels give 20 moves.</summary>
public sealed class PlayCountTests : IDisposable
{
    /// <summary>
    /// The highest used_move accepted for a seeded level. The 20 has to match the default moves of
    /// SmallTables.Make.
    /// </summary>
    private const int MostMoves = 20 + LocalServer.MostAddedMoves;

    private readonly ScratchFolder folder = new();
    private readonly TestServer server;

    public PlayCountTests()
    {
        server = new TestServer(new LocalServerOptions { DataDirectory = folder.Path, Seed = SmallTables.Make() });
        server.Server.Open();
    }

    /// <summary>
    /// Each row holds the reports sent beforehand, the body of the clear under test, and a part of
    /// the expected reason. 2147483648 is one more than an int can hold, and MostMoves + 1 is the
    /// first count over the limit.
    /// </summary>
    public static TheoryData<string[], string, string> Refusals => new()
    {
        { [], "gid=1&used_move=5", "started 0 times and cleared 0" },
        { ["start 2"], "gid=1&used_move=5", "started 0 times" },
        { ["start 1", "clear 1 5"], "gid=1&used_move=5", "started 1 times and cleared 1" },
        { ["start 1"], "gid=1&used_move=-1", "used_move must be a whole number from 0" },
        { ["start 1"], "gid=1&used_move=2147483648", "used_move must be a whole number" },
        { ["start 1"], "gid=1", "used_move is missing" },
        { ["start 1"], $"gid=1&used_move={MostMoves + 1}", $"gives 20 moves, and play cannot add enough for {MostMoves + 1}" },
        { ["start 1"], "gid=-1&used_move=5", "gid must be a whole number from 1" },
    };

    public void Dispose()
    {
        // The database lies in the folder, so the server goes before the folder is deleted.
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_win_that_no_play_could_have_made_is_refused_with_its_reason_and_counts_for_nothing(
        string[] before, string clear, string reason)
    {
        foreach (var report in before)
        {
            Assert.Equal(HttpStatusCode.OK, Report(report));
        }

        // Taken after the preparing reports, so that the last assertion sees only what the refused
        // clear changed.
        var counted = Plays();

        var (status, body) = server.Post(Endpoints.LevelClear, clear);

        Assert.Equal((HttpStatusCode.BadRequest, true), (status, body.Contains(reason, StringComparison.Ordinal)));
        Assert.Equal(counted, Plays());
    }

    [Fact]
    public void Wins_up_to_the_most_moves_that_play_can_give_are_counted_and_a_level_unknown_to_the_server_is_counted_too()
    {
        string[] reports = ["start 1", "start 1", "clear 1 0", $"clear 1 {MostMoves}", "start 777", "clear 777 1000"];

        Assert.All(reports, report => Assert.Equal(HttpStatusCode.OK, Report(report)));
        // Level 1 sums its two wins, 0 + MostMoves. Level 777 is not in the seeded tables, so no
        // limit stops its 1000 moves.
        Assert.Equal([(1, 2, 2, MostMoves), (777, 1, 1, 1000)], Plays());
    }

    [Fact]
    public void Reports_from_many_players_at_once_are_each_counted_once_while_downloads_and_pings_go_on_beside_them()
    {
        const int Players = 16;
        const int PlaysEach = 25;

        Parallel.For(0, Players, player =>
        {
            for (var play = 0; play < PlaysEach; play++)
            {
                // Each player starts before it clears, so however the threads interleave, clears
                // cannot overtake starts.
                Assert.Equal(HttpStatusCode.OK, Report("start 1"));
                Assert.Equal(HttpStatusCode.OK, Report($"clear 1 {player}"));
                Assert.Equal(HttpStatusCode.OK, Get(ServiceEndpoints.Ping));
                Assert.Equal(HttpStatusCode.OK, Get("assets/bundles/index.json"));
            }
        });

        // 25 times the sum of 0 to 15 is 25 * 120 = 3000 moves, beside 16 * 25 = 400 starts and as
        // many clears. A lost update would leave a total short.
        var movesUsed = PlaysEach * Enumerable.Range(0, Players).Sum();
        Assert.Equal([(1, Players * PlaysEach, Players * PlaysEach, movesUsed)], Plays());
    }

    /// <summary>Sends "start GID" or "clear GID MOVES" as the game would.</summary>
    private HttpStatusCode Report(string report) => report.Split(' ') switch
    {
        ["start", var gid] => server.Post(Endpoints.LevelStart, $"gid={gid}&episode=1&event_episode=1&used_move=0").Status,
        ["clear", var gid, var moves] =>
            server.Post(Endpoints.LevelClear, $"gid={gid}&episode=1&event_episode=1&used_move={moves}").Status,
        _ => throw new ArgumentException(report),
    };

    private HttpStatusCode Get(string path) => server.Server.Answer(new("GET", path, _ => null, [])).Status;

    private List<(int Gid, int Starts, int Clears, int UsedMoves)> Plays()
    {
        var file = Path.Combine(folder.Path, Database.FileName);
        // Without pooling, disposing the connection closes the file, which could otherwise stay
        // open and keep Dispose from deleting the folder.
        var text = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        using var connection = new SqliteConnection(text);
        connection.Open();
        using var command = new SqliteCommand("SELECT gid, starts, clears, used_moves FROM plays ORDER BY gid", connection);
        using var reader = command.ExecuteReader();
        var plays = new List<(int, int, int, int)>();
        while (reader.Read())
        {
            plays.Add((reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3)));
        }

        return plays;
    }
}
