using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Server.Http;
using Kessa.Server.Storage;

namespace Kessa.Server.Routes;

/// <summary>
/// What a running game reports and asks: level starts and wins, returns from the background, and notices. A level's counts
/// say how hard it is, so a report that no play could have made is refused and counts for nothing.
/// </summary>
internal sealed class PlayerRoutes(Database database, LevelStore levels, NoticeStore notices) : IRouteGroup
{
    public IEnumerable<Route> Routes =>
    [
        Route.Post(Endpoints.LevelStart, Start),
        Route.Post(Endpoints.LevelClear, Clear),
        Route.Post(Endpoints.Resume, _ => ServerReply.Done),
        Route.Post(Endpoints.Notices, ListNotices),
        Route.Post(Endpoints.ReadNotice, ReadNotice),
    ];

    private static int GidOf(Form form) => form.Number("gid", 1, EditorRoutes.MaxGid);

    private ServerReply Start(Form form)
    {
        database.Execute(
            "INSERT INTO plays VALUES ($1, 1, 0, 0) ON CONFLICT DO UPDATE SET starts = starts + 1", GidOf(form));
        return ServerReply.Done;
    }

    private ServerReply Clear(Form form)
    {
        var (gid, usedMoves) = (GidOf(form), form.Number("used_move"));

        // A level that the server has no row for, such as one that a tool made up, has no moves to hold the count to.
        if (levels.Levels(gid) is [var level, ..] && usedMoves > level.MoveCount + LocalServer.MostAddedMoves)
        {
            throw new RefusalException(
                $"Level {gid} gives {level.MoveCount} moves, and play cannot add enough for {usedMoves} to be used.");
        }

        var (starts, clears) = database.Query(
            "SELECT starts, clears FROM plays WHERE gid = $1", row => (row.GetInt64(0), row.GetInt64(1)), gid).FirstOrDefault();
        if (clears >= starts)
        {
            throw new RefusalException(
                $"Level {gid} has been started {starts} times and cleared {clears}: a clear needs a start of its own.");
        }

        database.Execute("UPDATE plays SET clears = clears + 1, used_moves = used_moves + $2 WHERE gid = $1", gid, usedMoves);
        return ServerReply.Done;
    }

    private ServerReply ListNotices(Form form) =>
        ServerReply.Packet(new ResPacketUserCSReward(ErrorCode: 0, new(notices.Unread(form.Text("device_id")))));

    private ServerReply ReadNotice(Form form)
    {
        notices.MarkRead(form.Text("device_id"), form.Number("nid"));
        return ServerReply.Done;
    }
}
