/*
 * Supplies the resting condition and the farewell that the base class runs once the piece is on an
 * exit. The base class holds the board busy until CollectChip ends, then returns the piece to its
 * pool.
 */
using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using Kessa.Play.Session.Goals;

namespace Kessa.Play.Board.Pieces;

/// <summary>The piece of the bring-down mode. It must come to rest on an exit, and flies to its goal from there.</summary>
public sealed class BringDownChip(GameMain game) : ExitingChip(game, ChipType.BringDown)
{
    private const float ShineSeconds = 0.5f;

    /// <summary>
    /// Being in place is not enough: a piece passing through a cell can be at zero offset while its
    /// fall goes on. IsFalling clears only on landing.
    /// </summary>
    protected override bool IsReadyToLeave => !IsFalling && IsInPlace;

    protected override IEnumerator<Wait> CollectChip(Slot exit)
    {
        Game.Goals.PrevThrowCollectItem(CollectBlockType.BringDown);
        Look.IsVisible = false;
        BoardEffects.Play(SpawnStringEffectType.BringDownEffectLight, exit.WorldPosition);
        var prize = BoardEffects.SpawnAt(SpawnStringEffectType.BringDownEffectSwallowBag, exit.WorldPosition);
        prize.Scale = BaseScale;
        yield return Wait.Seconds(ShineSeconds);

        // Frees the cell after the shine, so pieces above can't drop in before then.
        ParentRemove();
        BoardEffects.Spawn(SpawnStringEffectType.BringDownEffectTrail, prize);
        Game.Goals.ThrowCollectItem(prize, CollectBlockType.BringDown);
        var goal = Game.Hud.GetCollectObjectPosition(CollectBlockType.BringDown);
        // Waits out the flight, which keeps the board busy until the prize arrives.
        yield return Wait.Seconds(CollectFlights.CalculateThrowingTime(exit.WorldPosition, goal));
    }
}
