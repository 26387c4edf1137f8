namespace Kessa.Core.Level;

/// <summary>What an obstacle's kind says about it.</summary>
public static class BlockTypes
{
    /// <summary>True for the obstacles that sit over a piece; every other one takes the piece's place.</summary>
    public static bool IsBlockTypeIncludingChip(this IBlockType type) => type is IBlockType.ChocolateJail or IBlockType.GreenSlimeChild;

    /// <summary>2 for the obstacles that sit over a piece, 1 for every other kind.</summary>
    public static int GetBlockLayerNo(this IBlockType type) => type.IsBlockTypeIncludingChip() ? 2 : 1;

    public static bool IsNumberChocolate(this IBlockType type) =>
        type is >= IBlockType.NumberChocolate and <= IBlockType.NumberChocolate6;
}
