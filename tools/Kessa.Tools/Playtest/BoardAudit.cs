using Kessa.Play.Board;
using Kessa.Play.Session;
using Kessa.Play.Session.Matching;

namespace Kessa.Tools.Playtest;

/// <summary>What must be true of every board on which the player may move.</summary>
public static class BoardAudit
{
    /// <exception cref="InvalidOperationException">Something is amiss.</exception>
    public static void Check(GameMain game)
    {
        var raised = GateAudit.Raised(game.Gates);
        Require(raised.Count == 0, $"{string.Join(", ", raised)} is still held");
        Require(MatchAnalysis.Best(game.Board) is null, "a ready match is left");
        foreach (var slot in game.Board.Slots)
        {
            Require(slot.Block is null || slot.Block.Slot == slot, "the obstacle belongs to another cell", slot);
            if (slot.Chip is { } chip)
            {
                Require(chip.Slot == slot && chip.Node.Parent == slot.Node, "the piece belongs to another cell", slot);
                Require(chip is { IsInPlace: true, CanMove: true, IsRunning: true }, "the piece is not at rest", slot);
            }
        }
    }

    private static void Require(bool holds, string complaint, Slot? at = null)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"On a settled board, {complaint}{(at is null ? "" : $" at {at}")}.");
        }
    }
}
