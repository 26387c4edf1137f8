using Kessa.Play.Session;

namespace Kessa.Tools.Playtest;

/// <summary>
/// Names a gate that was raised and never lowered. Once a level has stood still for a while (no result, no popup, every
/// piece at rest, and nothing on the board, in the score or among the raised gates changing), whatever held the board has
/// finished, so every busy counter, the drop lock, the open turn and the suspension of play must be down. Without this, a
/// leaked hold shows only as a stall. A gate raised on a board that was already still, as a booster's swing raises one,
/// starts the wait afresh.
/// </summary>
public sealed class GateAudit
{
    /// <summary>Longer than any banner, flight or obstacle's move, and well short of a stall.</summary>
    public const double SettledSeconds = 10;

    private const double LookSeconds = 0.5;

    private int lastSeen;
    private double stillSince;
    private double lastLookAt = double.NegativeInfinity;

    /// <summary>The gates that are raised now, by name.</summary>
    public static List<string> Raised(Gates gates)
    {
        List<string> raised = [.. Enum.GetValues<Busy>().Where(gates.Is).Select(busy => $"Busy.{busy}")];
        (string Name, bool IsRaised)[] others =
        [
            ("the drop lock", gates.IsLockDrop),
            ("an open turn", !gates.IsTurnResultEnd),
            ("the suspension of play", gates.IsPlaySuspended),
        ];
        raised.AddRange(others.Where(other => other.IsRaised).Select(other => other.Name));
        return raised;
    }

    /// <summary>Call it every frame; it looks twice a second.</summary>
    /// <exception cref="InvalidOperationException">The board has settled with a gate still raised.</exception>
    public void Check(GameMain game)
    {
        var now = game.World.Time.Elapsed;
        if (now - lastLookAt < LookSeconds)
        {
            return;
        }

        lastLookAt = now;
        var seen = IsAtRest(game) ? Fingerprint(game) : 0;
        if (seen == 0 || seen != lastSeen)
        {
            (lastSeen, stillSince) = (seen, now);
        }
        else if (now - stillSince >= SettledSeconds && Raised(game.Gates) is [_, ..] raised)
        {
            throw new InvalidOperationException(
                $"The board has stood still for {now - stillSince:0} s, yet {string.Join(", ", raised)} is still held.");
        }
    }

    private static bool IsAtRest(GameMain game) =>
        !game.IsGameResult && !game.Host.IsPopupOpen && !game.Board.IsPlayingBoardCreateAnimation
        && game.Board.Slots.All(slot => slot.Chip is null or { IsInPlace: true });

    /// <summary>Never 0, which stands for a board in motion.</summary>
    private static int Fingerprint(GameMain game)
    {
        var hash = new HashCode();
        hash.Add((game.EventCount, game.MoveCount, game.Scores.Score, game.Boosters.UsedBoosterTotal));
        foreach (var gate in Raised(game.Gates))
        {
            hash.Add(gate);
        }

        foreach (var slot in game.Board.Slots)
        {
            hash.Add((slot.Chip?.Id, slot.Chip?.ChipType, slot.Block?.BlockType));
        }

        return hash.ToHashCode() | 1;
    }
}
