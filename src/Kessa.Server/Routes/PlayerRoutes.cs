using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Server.Http;
using Kessa.Server.Storage;

namespace Kessa.Server.Routes;

/// <summary>What a running game reports and asks: level starts and wins, returns from the background, and notices.</summary>
internal sealed class PlayerRoutes(Database database, NoticeStore notices) : IRouteGroup
{
    public IEnumerable<Route> Routes =>
    [
        Route.Post(Endpoints.LevelStart, form => Tally(form, starts: 1, clears: 0, usedMoves: 0)),
        Route.Post(Endpoints.LevelClear, form => Tally(form, starts: 0, clears: 1, form.Number("used_move"))),
        Route.Post(Endpoints.Resume, _ => ServerReply.Done),
        Route.Post(Endpoints.Notices, ListNotices),
        Route.Post(Endpoints.ReadNotice, ReadNotice),
    ];

    private ServerReply Tally(Form form, int starts, int clears, int usedMoves)
    {
        database.Execute(
            """
            INSERT INTO plays VALUES ($1, $2, $3, $4)
            ON CONFLICT DO UPDATE SET starts = starts + $2, clears = clears + $3, used_moves = used_moves + $4
            """,
            form.Number("gid", 1, EditorRoutes.MaxGid), starts, clears, usedMoves);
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
