/*
 * Turns the level's data for one cell into a list of pictures, in which a later picture lies over
 * an earlier one. The helpers return an empty list for whatever is absent, so the layers can
 * simply be strung together. ItemPictures supplies the art for a key, and Placed then shrinks it
 * and moves it to its spot in the cell.
 */
using Kessa.Core.Level;
using Kessa.Editor.Controls;
using Kessa.Editor.Painting;

namespace Kessa.Editor.Board;

/// <summary>What a cell shows, from the bottom up, worked out from the level alone.</summary>
internal static class CellPictures
{
    /// <summary>
    /// Half a cell, 34 units, so a wall placed at this offset is centred on the cell's top or right
    /// border.
    /// </summary>
    private const float Edge = Picture.CellSize / 2;
    private const float Corner = 21;
    private const float MarkerScale = 0.5f;
    private const float GeneratorScale = 0.7f;
    private const float ContentScale = 0.9f;

    public static IEnumerable<Picture> Of(MapData level, BoardPosition cell, bool showsFall)
    {
        var (board, x, y) = (level.CurrentMapBoardData, cell.X, cell.Y);
        var block = board.Blocks[x, y];
        var isTutorial = board.Tutorial1 == cell || board.Tutorial2 == cell;
        // The usual fall goes under the piece, and a turned or locked one over the obstacles so
        // that it stays visible. Only one of the two places below takes the arrow, and with
        // showsFall off both stay empty.
        var isUsualFall = board.DropDirection[x, y] == DropDirection.Down && !board.DropLock[x, y];
        var fall = showsFall ? Fall(board.DropDirection[x, y], board.DropLock[x, y]) : [];
        return
        [
            .. board.RailImage[x, y] > 0
                ? Numbered(ItemKeys.RailPicture, board.RailImage[x, y])
                : If(board.Rail[x, y], ItemKeys.Rail),
            .. If(board.JellyTile[x, y], ItemKeys.Jelly),
            .. If(board.MilkTile[x, y], ItemKeys.Milk),
            .. Numbered(ItemKeys.RockCandy, board.RockCandyTile[x, y]),
            .. isUsualFall ? fall : [],
            .. Piece(board, x, y).Placed(ContentScale),
            .. block == IBlockType.None ? [] : ItemPictures.Of(BlockCodes.CodeOf(block)).Placed(ContentScale),
            .. Numbered(ItemKeys.Tunnel, board.Tunnel[x, y]),
            .. Numbered(ItemKeys.Ribbon, board.Ribbon[x, y]),
            .. Numbered(ItemKeys.Knot, board.Knot[x, y]),
            .. If(board.Yarn[x, y], ItemKeys.Yarn),
            .. Numbered(ItemKeys.Button, board.ClothButton[x, y]),
            .. isUsualFall ? [] : fall,
            .. If(board.GateEnter == cell, ItemKeys.GateEnter).Placed(MarkerScale, 0, Corner - 4),
            .. If(board.GateExit == cell, ItemKeys.GateExit).Placed(MarkerScale, 0, 4 - Corner),
            .. Generator(board, cell).Placed(GeneratorScale, 0, Edge - 8),
            .. level.BringsDown ? BringDownMarker(board, x, y).Placed(MarkerScale, Corner, Corner) : [],
            .. If(isTutorial, ItemKeys.Tutorial).Placed(MarkerScale, Corner, -Corner),
            .. If(board.SafeObsSlot[x, y], ItemKeys.Safe).Placed(MarkerScale, -Corner, -Corner),
            .. If(board.WallsH[x, y], ItemKeys.WallH).Placed(ContentScale, 0, Edge),
            .. If(board.WallsV[x, y], ItemKeys.WallV).Placed(ContentScale, Edge, 0),
        ];
    }

    /// <summary>A random piece shows nothing, and neither does one that an obstacle has replaced.</summary>
    private static Picture[] Piece(MapBoardData board, int x, int y) => (board.PowerUps[x, y], board.Chips[x, y]) switch
    {
        _ when board.Blocks[x, y] != IBlockType.None && !board.Blocks[x, y].IsBlockTypeIncludingChip() => [],
        (Powerup.None, ChipValue.Random) => [],
        (_, ChipValue.Empty) => ItemPictures.Of(ChipCodes.Empty),
        var (powerup, color) => ItemPictures.Of(ChipCodes.CodeOf(powerup.GetChipTypeFromPower(), color)),
    };

    /// <summary>
    /// A cell listed in both dictionaries shows only the weighted generator.
    /// </summary>
    private static Picture[] Generator(MapBoardData board, BoardPosition cell) =>
        board.GeneratorSpecialDropBlocks.ContainsKey(cell)
            ? ItemPictures.Of(ItemKeys.WeightedGenerator)
            : If(board.GeneratorDropBlocks.ContainsKey(cell), ItemKeys.Generator);

    private static Picture[] BringDownMarker(MapBoardData board, int x, int y) => board.BringDownGenerator[x, y]
        ? ItemPictures.Of(ItemKeys.BringDownStart)
        : If(board.BringDownGoal[x, y], ItemKeys.BringDownEnd);

    /// <summary>The usual fall is barely there, so that the unusual ones stand out.</summary>
    private static IEnumerable<Picture> Fall(DropDirection direction, bool isLocked)
    {
        // A lock outranks the direction: a locked fall has the alert colour even when it points
        // down.
        var tint = isLocked ? EditorTheme.Alert : new(1, 1, 1, direction == DropDirection.Down ? 0.13f : 0.9f);
        return ItemPictures.Of(Falls.KeyOf(direction)).Placed(0.45f).Select(arrow => arrow with { Tint = tint });
    }

    private static Picture[] If(bool isThere, string key) => isThere ? ItemPictures.Of(key) : [];

    /// <summary>
    /// Zero and below show nothing. Otherwise the number is appended to the prefix, and
    /// ItemPictures.Of reads it back from the key.
    /// </summary>
    private static Picture[] Numbered(string prefix, int number) => If(number > 0, $"{prefix}{number}");

    /// <summary>
    /// Scales the picture's own offset along with it before moving it. The tutorial hand, with
    /// scale 0.7 and offset (-8, 28), placed at scale 0.5 and (21, -21), ends with scale 0.35 at
    /// (17, -7).
    /// </summary>
    private static IEnumerable<Picture> Placed(
        this IEnumerable<Picture> pictures, float scale, float x = 0, float y = 0) =>
        pictures.Select(picture => picture with
        {
            Scale = picture.Scale * scale,
            Offset = (picture.Offset * scale) + new Vector2(x, y),
        });
}
