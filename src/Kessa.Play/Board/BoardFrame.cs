using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.Play.Board;

/// <summary>The rim around the cells. Each corner point of the grid gets the piece that fits the four cells around it.</summary>
public sealed class BoardFrame(BoardManager board)
{
    private const string Outer = "board/frame/outer";
    private const float FadeSeconds = 0.42f;

    private const int UpperLeft = 1;
    private const int UpperRight = 2;
    private const int LowerLeft = 4;
    private const int LowerRight = 8;

    private Node? group;

    /// <summary>Builds the frame anew and fades it in.</summary>
    public void DrawBoardOutline()
    {
        group?.Destroy();
        group = board.SlotGroup.AddChild("outline");
        (group.Layer, group.Alpha) = (BoardLayers.Frame, 0);
        group.FadeTo(1, FadeSeconds, Ease.Linear);

        // A gate stands one place outside the board.
        for (var x = -1; x <= BoardManager.Width + 1; x++)
        {
            for (var y = -1; y <= BoardManager.Height + 1; y++)
            {
                if (GetOutlineType(x, y) is var (sprite, degrees))
                {
                    var corner = BoardManager.LocalPosition((x, y)) - new Vector2(BoardManager.SlotOffset / 2);
                    group.AddSprite(sprite, corner).Node.Rotation = degrees;
                }
            }
        }
    }

    private static (string Sprite, float Degrees)? PieceFor(int cells) => cells switch
    {
        LowerRight => (Outer, 0),
        UpperRight => (Outer, 90),
        UpperLeft => (Outer, 180),
        LowerLeft => (Outer, 270),
        LowerLeft | LowerRight => ("board/frame/edge", 0),
        LowerRight | UpperRight => ("board/frame/edge", 90),
        UpperLeft | UpperRight => ("board/frame/edge", 180),
        UpperLeft | LowerLeft => ("board/frame/edge", 270),
        UpperRight | LowerLeft | LowerRight => ("board/frame/inner", 0),
        UpperLeft | UpperRight | LowerRight => ("board/frame/inner", 90),
        UpperLeft | UpperRight | LowerLeft => ("board/frame/inner", 180),
        UpperLeft | LowerLeft | LowerRight => ("board/frame/inner", 270),
        UpperLeft | LowerRight => ("board/frame/diagonal", 0),
        UpperRight | LowerLeft => ("board/frame/diagonal", 90),
        _ => null,
    };

    /// <summary>A digging board has square corners, for its lines to slide past.</summary>
    private (string Sprite, float Degrees)? GetOutlineType(int x, int y) => PieceFor(CellsAround(x, y)) switch
    {
        (Outer, var degrees) when board.Game.Level.Dig is not null => ("board/frame/square", degrees),
        var piece => piece,
    };

    private int CellsAround(int x, int y) =>
        Bit((x - 1, y), UpperLeft) | Bit((x, y), UpperRight) | Bit((x - 1, y - 1), LowerLeft) | Bit((x, y - 1), LowerRight);

    /// <summary>The frame opens towards a gate, and closes again behind it.</summary>
    private int Bit(BoardPosition place, int bit) =>
        board.GetSlot(place) is not null || board.Road.Gates.Any(gate => gate.Place == place) ? bit : 0;
}
