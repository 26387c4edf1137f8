/*
 * Puts a number on what a blow at one cell would do for the level's goals, so that moves can be
 * compared. OfStriking values a cell that is hit, OfNeighbours the obstacles beside it, and
 * OfMaking the special that a match leaves behind. Obstacles go through OfHitting whichever way
 * they are reached. Goals are looked up afresh on each call, but the cells below bring-down pieces
 * are gathered once at construction, so an instance fits the board only as it stood then.
 */
using Kessa.Core.Level;
using Kessa.Play.Board;
using Kessa.Play.Board.Falling;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;

namespace Kessa.Tools.Playtest;

/// <summary>What a blow at one cell brings the goals. One piece of a wanted colour is worth 1.</summary>
internal sealed class CellAppraiser(GameMain game)
{
    private const float AnyPiece = 0.1f;
    private const float InTheWay = 1;
    private const float Wanted = 2.5f;

    /// <summary>Moves low on the board stir up more of it.</summary>
    private const float PerRowDown = 0.01f;

    private const float PerLineOfGround = 0.5f;

    /// <summary>
    /// Fall directions can form a loop, in which Downstream would never end, so each walk is cut
    /// off at as many steps as the board has cells.
    /// </summary>
    private readonly HashSet<Slot> underBringDown = [.. game.Board.AllChips
        .Where(chip => chip.ChipType is ChipType.BringDown or ChipType.BriselCracker)
        .SelectMany(chip => Downstream(chip.Slot!).Take(BoardManager.Width * BoardManager.Height))];

    /// <summary>
    /// A wanted special gains 7.5, so a wanted HBomb at 10.5 outranks an unwanted RainbowBomb at 8.
    /// </summary>
    public float OfMaking(ChipType special) => special switch
    {
        ChipType.HBomb => 3 + Bonus(CollectBlockType.MakeHBomb),
        ChipType.VBomb => 3 + Bonus(CollectBlockType.MakeVBomb),
        ChipType.SimpleBomb => 4 + Bonus(CollectBlockType.MakeSimpleBomb),
        ChipType.RainbowBomb => 8 + Bonus(CollectBlockType.MakeRainbowChip),
        _ => 0,
    };

    public float OfStriking(Slot slot, Chip? chip, int colour, bool paintsJelly)
    {
        // A block takes the blow in place of whatever shares its cell, so the piece and the layers
        // add nothing here.
        if (slot.Block is { } block)
        {
            return OfHitting(block, colour);
        }

        // Y grows upward, so row 0 earns the most for its depth.
        var worth = AnyPiece + ((BoardManager.Height - slot.Place.Y) * PerRowDown);
        // A colour's id doubles as the number of its goal, so negative ids must be kept from the
        // cast.
        worth += chip is { Id: >= 0 } && Wants((CollectBlockType)chip.Id) ? 1 : 0;
        worth += chip?.ChipType == ChipType.NumberChocolate ? 2 * Wanted : 0;
        worth += underBringDown.Contains(slot) ? Wanted : 0;
        worth += paintsJelly && slot.Jelly is { IsPainted: false } && Wants(CollectBlockType.Jelly) ? Wanted : 0;
        // Rock candy counts only once no jelly lies over it.
        worth += slot.HasRockCandy && slot.Jelly is null ? OfUncovering(slot, CollectBlockType.RockCandy, AnyPiece) : 0;
        return worth;
    }

    /// <summary>
    /// An obstacle that touches several cells of a run is counted once for each of them, as the
    /// caller asks cell by cell.
    /// </summary>
    public float OfNeighbours(Slot slot, int colour) => Sides.Straight.Sum(side =>
        game.Board.GetSlot(slot.Place.Step(side))?.Block is { CanBeCrushedByNearSlot: true } block
            ? OfHitting(block, colour)
            : 0);

    private static IEnumerable<Slot> Downstream(Slot from)
    {
        for (var slot = from[from.DropDirection.Downstream()]; slot is not null; slot = slot[slot.DropDirection.Downstream()])
        {
            yield return slot;
        }
    }

    /// <summary>
    /// A drink of another colour is worth nothing. Ground with a wanted prize, two lines from the
    /// entry, is worth 1 + 2.5 + 2 * 0.5 = 4.5.
    /// </summary>
    private float OfHitting(BlockInterface block, int colour) => block switch
    {
        SpriteDrink drink when drink.DrinkId != colour => 0,
        SpriteDrink => OfUncovering(block.Slot, CollectBlockType.CarbonatedDrink, InTheWay),
        Plintz => Obstacle(CollectBlockType.Plintz),
        ChocolateJail => OfUncovering(block.Slot, CollectBlockType.ChocolateJail, InTheWay),
        GreenSlimeChild => game.Board.Pictures.LieUnder(block.Slot) ? Wanted : InTheWay,
        MagicalCrow => InTheWay + Bonus(CollectBlockType.MagicalCrow),
        Crow => InTheWay + Bonus(CollectBlockType.Crow),
        MilkCarton => InTheWay + Bonus(CollectBlockType.BriselCracker),
        Dig dig => InTheWay + (dig.Goal is { } prize && Wants(prize) ? Wanted : 0) + OfDepth(dig.Slot),
        Pocket => 0,
        _ => block.EnableBoosterHammer ? InTheWay : 0,
    };

    private float OfUncovering(Slot slot, CollectBlockType cover, float otherwise) =>
        Wants(cover) || game.Board.Pictures.LieUnder(slot) ? Wanted : otherwise;

    /// <summary>The ground that has come furthest is what holds up the scroll.</summary>
    private float OfDepth(Slot slot) => (game.Level.Dig?.LinesFromEntry(slot.Place) ?? 0) * PerLineOfGround;

    private float Obstacle(CollectBlockType goal) => Wants(goal) ? Wanted : InTheWay;

    private float Bonus(CollectBlockType goal) => Wants(goal) ? 3 * Wanted : 0;

    private bool Wants(CollectBlockType goal) => game.Goals.Unclaimed(goal) > 0;
}
