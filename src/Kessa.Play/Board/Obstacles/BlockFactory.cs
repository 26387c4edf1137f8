/*
 * Builds the obstacle for a kind and stands it in a cell. Create gets the object from New and
 * passes it to Place, which can also be called directly with an obstacle that is already built.
 * The ranges in New follow the order of the values in IBlockType, so a value moved or inserted
 * there can change what is built.
 */
using Kessa.Core.Level;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Makes the obstacles that a sub-map names.</summary>
public static class BlockFactory
{
    /// <summary>Null for a kind that has no obstacle; the cell then stays as it is.</summary>
    public static BlockInterface? Create(Slot slot, IBlockType type) => New(slot, type) is { } block ? Place(slot, block) : null;

    /// <summary>
    /// The node is named after the static type: through Create that is BlockInterface, whatever the
    /// obstacle is.
    /// </summary>
    public static T Place<T>(Slot slot, T block)
        where T : BlockInterface
    {
        slot.SetBlock(new Node(typeof(T).Name).Add(block));
        return block;
    }

    /// <summary>
    /// A numbered chocolate takes its colour from its distance to NumberChocolate1, which itself
    /// gives 0; the kind without a number draws a random colour.
    /// </summary>
    private static BlockInterface? New(Slot slot, IBlockType type) => type switch
    {
        IBlockType.ChocolateJail => new ChocolateJail(),
        >= IBlockType.PlintzHp1 and <= IBlockType.PlintzHp3 => new Plintz(type),
        >= IBlockType.SpriteDrink1Hp1 and <= IBlockType.SpriteDrink6Hp3 => new SpriteDrink(type),
        >= IBlockType.CandyFactory1 and <= IBlockType.CandyFactory6 => new CandyFactory(type),
        IBlockType.Crow => new Crow(),
        IBlockType.MagicalCrow => new MagicalCrow(),
        IBlockType.PastryBag => new PastryBag(slot.Board.Data.Param1[slot.Place.X, slot.Place.Y]),
        IBlockType.GreenSlime => new GreenSlimeParent(),
        IBlockType.RescueFriend => NewRescueFriend(slot.Board),
        IBlockType.Pocket => new Pocket(),
        IBlockType.MilkCarton => new MilkCarton(),
        IBlockType.DiggingBlank => new DigBlank(),
        >= IBlockType.DiggingHp1 and <= IBlockType.DiggingHp3Bomb3 => new Dig(type),
        >= IBlockType.DiggingHp1TreasureG1 and <= IBlockType.DiggingHp3TreasureG3 => new Dig(type),
        _ when type.IsNumberChocolate() => new NumberChocolateBlock(
            type == IBlockType.NumberChocolate ? slot.Board.Chips.RandomColour() : type - IBlockType.NumberChocolate1,
            slot.Board.Data.InOrder[slot.Place.X, slot.Place.Y]),
        _ => null,
    };

    /// <summary>
    /// The board's count rises as the friend is made, so one built in another way would be missing
    /// from it.
    /// </summary>
    private static RescueFriend NewRescueFriend(BoardManager board)
    {
        board.RemainRescueFriendInBoard++;
        return new RescueFriend();
    }
}
