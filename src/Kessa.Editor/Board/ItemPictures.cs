/*
 * Maps an item key to the sprites that show it, bottom one first. Of tries the fixed keys, then
 * sends pieces, obstacles and falls to their own branches by the form of the key, and leaves the
 * rest to Numbered. The order of the arms matters, since a fixed key must be caught before the
 * patterns that look only at the first letter. A key that matches nothing in Numbered either gives
 * an empty list.
 */
using Kessa.Core.Level;
using Kessa.Editor.Painting;
using Kessa.Play.Art;

namespace Kessa.Editor.Board;

/// <summary>
/// The pictures of every item key, centred and about a cell large. Palettes and cells both draw from here.
/// </summary>
internal static class ItemPictures
{
    /// <summary>
    /// Must agree with Ribbon below: 2 straights, 4 bends and 4 ends. Number 4, for example, is a
    /// bend turned by 90 degrees.
    /// </summary>
    public const int RibbonCount = 10;

    /// <summary>
    /// Knots and buttons above this number are drawn as this one, so a knot of 5 shows knot-3; rock
    /// candy has no such cap.
    /// </summary>
    private const int Strengths = 3;
    private const float HalfYarn = 17;

    /// <summary>The hand's pivot is its fingertip; this much brings its middle to the middle.</summary>
    private static readonly Vector2 Fingertip = new(-8, 28);

    public static Picture[] Of(string key) => key switch
    {
        ItemKeys.Eraser => [new("editor/eraser")],
        ItemKeys.Slot => [new("board/cells/tile-0", Scale: 0.9f)],
        ItemKeys.Jelly => [new("board/layers/jelly")],
        ItemKeys.Milk => [new("board/layers/milk")],
        ItemKeys.Generator => [new("board/cells/generator")],
        ItemKeys.WeightedGenerator => [new("board/cells/generator-special")],
        ItemKeys.GateEnter => [new("board/layers/gate")],
        ItemKeys.GateExit => [new(BoardSprites.Goal(CollectBlockType.MirelaneConnect))],
        ItemKeys.BringDownStart => [new("board/cells/bring-down-start", Scale: 1.5f)],
        ItemKeys.BringDownEnd => [new("board/cells/bring-down-end", Scale: 1.5f)],
        ItemKeys.Yarn => [Thread(-HalfYarn), Thread(HalfYarn)],
        ItemKeys.Rail => [Turned(TrackSprites.Rail(0)) with { Tint = new(1, 1, 1, 0.55f) }],
        ItemKeys.Tutorial => [new("ui/icons/hand", Scale: 0.7f, Offset: Fingertip)],
        ItemKeys.Safe => [new("board/cells/safe", Scale: 1.8f)],
        ItemKeys.WallH => [new("board/cells/wall", Degrees: 90)],
        ItemKeys.WallV => [new("board/cells/wall")],
        ItemKeys.MovingArea => [new("board/layers/moving-area")],
        ItemKeys.RotatingArea => [new("board/layers/rotating-area")],
        ChipCodes.Empty => [new("editor/empty")],
        ChipCodes.None => [new(BoardSprites.Piece(ChipType.SimpleChip, -1))],
        ['N', _, ..] => Piece(key),
        ['O', ..] => Obstacle(BlockCodes.TypeOf(key)),
        _ when Falls.DirectionOf(key) is { } fall => [new("board/cells/arrow", DegreesOf(fall), Scale: 1.6f)],
        _ => Numbered(key),
    };

    /// <summary>
    /// The arrow's art points down, and each step of 90 degrees takes it on to right, up and left.
    /// </summary>
    private static float DegreesOf(DropDirection fall) => fall switch
    {
        DropDirection.Right => 90,
        DropDirection.Up => 180,
        DropDirection.Left => 270,
        _ => 0,
    };

    private static Picture Thread(float x) => new("board/obstacles/yarn", Offset: new(x, 0));

    private static Picture Turned((string Sprite, float Degrees) art) => new(art.Sprite, art.Degrees);

    /// <summary>
    /// The type is read from the third character on, which is why Of asks for at least two before
    /// it calls this. The bombs listed borrow a goal's picture when their colour is random; in the
    /// last arm the sprite index is one below the colour.
    /// </summary>
    private static Picture[] Piece(string code) => (ChipCodes.TypeOfSuffix(code[2..]), ChipCodes.ColorOf(code)) switch
    {
        (ChipType.ChameleonChip, _) => [new(BoardSprites.Goal(CollectBlockType.Chameleon))],
        (ChipType.HBomb, ChipValue.Random) => [new(BoardSprites.Goal(CollectBlockType.MakeHBomb))],
        (ChipType.VBomb, ChipValue.Random) => [new(BoardSprites.Goal(CollectBlockType.MakeVBomb))],
        (ChipType.SimpleBomb, ChipValue.Random) => [new(BoardSprites.Goal(CollectBlockType.MakeSimpleBomb))],
        var (type, color) => [new(BoardSprites.Piece(type, color - 1))],
    };

    private static Picture[] Obstacle(IBlockType type)
    {
        Picture[] body = BoardSprites.Obstacle(type) is { } sprite ? [new(sprite)] : [];
        // Relies on the order of IBlockType: whatever has a higher value than NumberChocolate is
        // taken for a numbered chocolate, with NumberChocolate1 giving index 0. A new obstacle
        // with a higher value would be drawn with a piece on it.
        if (type > IBlockType.NumberChocolate)
        {
            var piece = BoardSprites.Piece(ChipType.NumberChocolate, type - IBlockType.NumberChocolate1);
            return [.. body, new(piece, Scale: 0.85f)];
        }

        return BoardSprites.Overlay(type) is { } prize ? [.. body, new(prize)] : body;
    }

    /// <summary>
    /// An arm matches only if the key yields a number after that prefix. A null size fails the
    /// gingerbread pattern too, and the key then has no pictures.
    /// </summary>
    private static Picture[] Numbered(string key) => key switch
    {
        _ when key.NumberAfter(ItemKeys.RockCandy) is { } layers => [new($"board/layers/rock-candy-{layers}")],
        _ when key.NumberAfter(ItemKeys.RailPicture) is { } image => [Turned(TrackSprites.Rail(image))],
        _ when key.NumberAfter(ItemKeys.Tunnel) is { } tunnel => [Turned(TrackSprites.Tunnel(tunnel))],
        _ when key.NumberAfter(ItemKeys.Knot) is { } knot => [new($"board/obstacles/knot-{Math.Min(knot, Strengths)}")],
        _ when key.NumberAfter(ItemKeys.Button) is { } button =>
            [new($"board/obstacles/button-{Math.Min(button, Strengths)}")],
        _ when key.NumberAfter(ItemKeys.Ribbon) is { } ribbon => [Ribbon(ribbon)],
        _ when key.GingerbreadSize() is var (width, height) => [Gingerbread(width, height)],
        _ => [],
    };

    /// <summary>Not to scale, but a larger figure looks larger.</summary>
    private static Picture Gingerbread(int width, int height) =>
        new("board/layers/gingerbread", width > height ? 90 : 0, Scale: 0.16f + (0.05f * Math.Min(width, height)));

    /// <summary>Two straight pieces, four bends and four ends.</summary>
    private static Picture Ribbon(int number) => number switch
    {
        <= 2 => new("board/obstacles/ribbon-straight", (number - 1) * 90),
        <= 6 => new("board/obstacles/ribbon-corner", (number - 3) * 90),
        _ => new("board/obstacles/ribbon-end", (number - 7) * 90),
    };
}
