using Kessa.Core.Level;
using Kessa.Core.Net.Requests;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Play.Board;
using Kessa.Play.Session;
using Kessa.Tools.Logging;

namespace Kessa.Tools.Playtest;

/// <summary>How one play ended.</summary>
/// <param name="Outcome">The result. A play in which the game or the server logged an error counts as an error.</param>
/// <param name="State">The final board, score and goals; for an error, the exception or the lines logged.</param>
/// <param name="MovesUsed">The moves made.</param>
/// <param name="Score">The final score.</param>
public sealed record PlayRecord(Outcome Outcome, string State, int MovesUsed = 0, int Score = 0)
{
    /// <summary>Plays a level once, as a new player in a world of its own.</summary>
    public static PlayRecord Of(LevelRows level, ulong seed, PlayServer server, bool usesBoosters = false)
    {
        var log = new ErrorLog("game");
        var record = Play(level, seed, server.Handler(), log, usesBoosters);
        return log.Take().Concat(server.Log.Take()).ToList() is [_, ..] errors
            ? record with { Outcome = Outcome.Error, State = string.Join('\n', errors) }
            : record;
    }

    private static PlayRecord Play(LevelRows level, ulong seed, HttpMessageHandler server, ErrorLog log, bool usesBoosters)
    {
        using var world = new World(new WorldOptions { Seed = seed, Log = log });
        try
        {
            world.Set(LevelTable.Of([level.Level], level.Maps));
            KessaApp.Compose(world, server);

            // The bot skips the level-start popup, so it tells the server of the start as the popup would: a server that
            // fails on it fails the play.
            NetRequestLevelClearRateLog.RequestLevelStart(level.Level.Gid);
            var play = new BotPlay(world, level.Level.Gid, seed) { Boosters = usesBoosters ? new BoosterHabit(seed) : null };
            var outcome = play.Finish();
            return play.Game is { } game ? new(outcome, StateOf(game), game.UsedMoveCount, game.Scores.Score) : new(outcome, "");
        }
        catch (Exception exception)
        {
            return new(Outcome.Error, exception.ToString());
        }
    }

    private static string StateOf(GameMain game) => string.Join(' ', [
        game.Scores.Score,
        .. game.Goals.Kinds.Select(kind => $"{kind}:{game.Goals.Remaining(kind)}"),
        .. game.Board.Slots.Select(CellOf)]);

    /// <summary>Every layer of a cell: its piece, its obstacle, its jelly and its rock candy.</summary>
    private static string CellOf(Slot slot) =>
        $"{slot.Chip?.ChipType}{slot.Chip?.Id}/{slot.Block?.BlockType}/{(slot.IsPaintedJelly ? "j" : "")}{slot.RockCandy?.Level}";
}
