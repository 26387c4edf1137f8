using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Play.Session;
using Kessa.Play.Session.Matching;

namespace Kessa.Tools.Playtest;

/// <summary>Plays a level with the pointer, always the move that looks best now. It sees only what a player sees.</summary>
public sealed class Bot(ulong seed)
{
    private readonly RandomSource whim = new(seed);

    /// <summary>Makes a move if the level is ready for one, and says whether it did.</summary>
    public bool Act(GameMain game)
    {
        var input = game.World.Input;
        if (!game.AcceptsMove || input.HasPending || input.Lock.IsHeld || MoveFinder.FindMoves(game.Board) is not [_, ..] moves)
        {
            return false;
        }

        whim.Shuffle(moves);
        var move = moves.MaxBy(new MoveAppraiser(game).WorthOf);
        input.Drag(move.From.WorldPosition, move.To.WorldPosition);
        return true;
    }
}
