/*
 * Lets designers read and write levels and their sub-maps through LevelStore. A level is saved in
 * order: SaveGame stores its row, then SaveMap adds sub-maps one per request, and refuses them
 * while the row is missing. Both build a row from the form and pass it through Readable before
 * storing it. These routes use the database, so each request is one transaction and a refusal
 * undoes what it wrote.
 */
using System.Net;
using Kessa.Core.Level;
using Kessa.Core.Level.Rows;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Server.Http;
using Kessa.Server.Storage;

namespace Kessa.Server.Routes;

/// <summary>
/// The level editor's four endpoints. A save that broke off can be sent again from its start, and a row that the game could
/// not read is never stored.
/// </summary>
internal sealed class EditorRoutes(LevelStore levels) : IRouteGroup
{
    /// <summary>
    /// PlayerRoutes holds its reports to the same limit, so the two must agree on it.
    /// </summary>
    public const int MaxGid = 999_999;

    private const int MaxSubMaps = 99;

    public IEnumerable<Route> Routes =>
    [
        ForDesigners(Endpoints.LoadGame, form => new ResPacketLoadGameData(levels.Levels(form.OptionalNumber("gid")))),
        ForDesigners(Endpoints.LoadMap, form => new ResPacketLoadMapData(levels.Maps(form.OptionalNumber("gid")))),
        ForDesigners(Endpoints.SaveGame, SaveGame),
        ForDesigners(Endpoints.SaveMap, SaveMap),
    ];

    private static Route ForDesigners<T>(string path, Func<Form, T> answer)
        where T : ResPacketBase => Route.Post(path, form => ServerReply.Packet(answer(form))) with { NeedsDesignerKey = true };

    /// <summary>
    /// Runs the reader only to see whether it throws; its result is dropped and the row goes on
    /// unchanged. Turning the format error into a refusal gives the designer a 400 with the reason
    /// instead of a logged 500.
    /// </summary>
    private static TRow Readable<TRow>(TRow row, Func<TRow, object> read)
    {
        try
        {
            read(row);
            return row;
        }
        catch (LevelFormatException refusal)
        {
            throw new RefusalException(refusal.Message);
        }
    }

    /// <summary>
    /// Numbers without a default must be posted, while the optional ones fall back to 0 or an empty
    /// text. Only game_mode may go below zero, to -1.
    /// </summary>
    private static PacketGameLevelData LevelRowOf(Form form) => new()
    {
        Gid = form.Number("gid", 1, MaxGid),
        GameMode = form.Number("game_mode", min: -1),
        MoveCount = form.Number("move_count"),
        MapCount = form.Number("map_count", 1, MaxSubMaps),
        ResLevel = form.OptionalNumber("res_level") ?? 0,
        ResStar = form.OptionalNumber("res_star") ?? 0,
        StarPoint1 = form.Number("star_point_1"),
        StarPoint2 = form.Number("star_point_2"),
        StarPoint3 = form.Number("star_point_3"),
        CollectData = form.Text("collect_data", ""),
        MapMode = form.Text("map_mode", ""),
    };

    private static PacketGameMapData MapRowOf(Form form, int gid, int mid) => new()
    {
        Gid = gid,
        Mid = mid,
        BoardData = form.Text("board_data"),
        Drop = form.Text("drop", ""),
        DropBlockProb = form.Text("drop_block_prob", ""),
        MapParam = form.Text("map_param", ""),
        Moving = form.Text("moving", ""),
        Road = form.Text("road", ""),
        Rotation = form.Text("rotation", ""),
    };

    private ResPacketBase SaveGame(Form form)
    {
        var type = form.Text("type");
        if (type is not (ReqPacketSaveGameData.Insert or ReqPacketSaveGameData.Update))
        {
            throw new RefusalException(
                $"The field type must be {ReqPacketSaveGameData.Insert} or {ReqPacketSaveGameData.Update}.");
        }

        var row = Readable(LevelRowOf(form), LevelRow.Read);
        levels.Save(row);

        // The sub-maps of a new level are appended, so those of an earlier attempt must not stay in front of them.
        if (type == ReqPacketSaveGameData.Insert)
        {
            // Without this, a retry after three saved sub-maps would append its first as number 4.
            // An update leaves the stored sub-maps alone.
            levels.DeleteMaps(row.Gid);
        }

        return new ResPacketBase();
    }

    private ResPacketBase SaveMap(Form form)
    {
        var gid = form.Number("gid", 1, MaxGid);
        if (levels.Levels(gid).Count == 0)
        {
            throw new RefusalException($"There is no level {gid}. Save its level row first.", HttpStatusCode.NotFound);
        }

        // Deleting needs both fields: with del absent or not 1, the request goes on as an ordinary
        // save.
        if (form.Number("mid") == ReqPacketClearAllMapData.AllMaps && form.OptionalNumber("del") == 1)
        {
            levels.DeleteMaps(gid);
            return new ResPacketBase();
        }

        // With three sub-maps stored, next is 4: a posted mid of 5 is refused, and Append becomes
        // 4. A mid can therefore go at most one past the count.
        var next = levels.Maps(gid).Count + 1;
        var mid = form.Number("mid", 0, next) is not ReqPacketSaveMapData.Append and var given ? given : next;
        // With 99 stored, next is 100, so an append stops here while a mid of 99 still passes.
        if (mid > MaxSubMaps)
        {
            throw new RefusalException($"A level has at most {MaxSubMaps} sub-maps.");
        }

        levels.Save(Readable(MapRowOf(form, gid, mid), SubMapRow.Read));
        return new ResPacketBase();
    }
}
