using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Road;

/// <summary>The gates of the road mode, and the milk that can flow between them. No rule of play sets it flowing yet.</summary>
public sealed class MilkRoad(BoardManager board)
{
    private const float FillSeconds = 0.24f;
    private const float FillingMilkEffectTime = 1.017f;

    /// <summary>Each with the two straight sides next to it, and the turn of its effect.</summary>
    private static readonly (Side Side, Side One, Side Other, float Degrees)[] Diagonals =
    [
        (Side.TopRight, Side.Top, Side.Right, 90), (Side.TopLeft, Side.Top, Side.Left, 180),
        (Side.BottomRight, Side.Bottom, Side.Right, 0), (Side.BottomLeft, Side.Bottom, Side.Left, -90),
    ];

    private readonly HashSet<Slot> reached = [];
    private readonly HashSet<Slot> filled = [];
    private RoadGate? entrance;
    private RoadGate? exit;

    public IEnumerable<RoadGate> Gates => new[] { entrance, exit }.OfType<RoadGate>();

    /// <summary>The milk has run from the entrance to the exit.</summary>
    public bool IsConnected => exit is not null && filled.Contains(exit.Cell);

    public bool IsFilledSweet(Slot? slot) => slot is not null && filled.Contains(slot);

    /// <summary>Lets milk into one cell, from the entrance and from the neighbours that are full.</summary>
    public void FillMilk(Slot slot)
    {
        if (reached.Add(slot))
        {
            ShowFlow(slot);
            slot.Node.StartRoutine(Fill(slot));
        }
    }

    /// <summary>The last sub-map has no exit.</summary>
    internal void GenerateMirelaneGate()
    {
        var level = board.Game.Level;
        var exitPlace = level.CurrentBoardDataIndex + 1 == level.SubMapCount ? null : board.Data.GateExit;
        if (board.Data.GateEnter != exitPlace)
        {
            (entrance, exit) = (NewGate(board.Data.GateEnter, isExit: false), NewGate(exitPlace, isExit: true));
            entrance?.StartFillMilk();
        }
    }

    private RoadGate? NewGate(BoardPosition? place, bool isExit) =>
        place is { } at && board.GetSlot(at) is { } cell ? new RoadGate(cell, isExit) : null;

    private bool IsReached(Slot? slot) => slot is not null && reached.Contains(slot);

    private void ShowFlow(Slot slot)
    {
        var isStraight = false;
        foreach (var side in Sides.Straight)
        {
            if (IsFilledSweet(slot[side]) || (slot == entrance?.Cell && side == entrance.Outward))
            {
                isStraight = true;
                BoardEffects.Play(SpawnStringEffectType.FillingSweetMilk, slot.WorldPosition, side.Mirror().Degrees());
            }
        }

        foreach (var (side, one, other, degrees) in Diagonals)
        {
            if (!isStraight && IsFilledSweet(slot[side]) && (IsReached(slot[one]) || IsReached(slot[other])))
            {
                BoardEffects.Play(SpawnStringEffectType.FillingSweetMilkDiagonal, slot.WorldPosition, degrees);
            }
        }
    }

    private IEnumerator<Wait> Fill(Slot slot)
    {
        using var busy = board.Game.Gates.Hold(Busy.FillingMilk);
        yield return Wait.Seconds(FillSeconds);
        filled.Add(slot);
        slot.Node.AddSprite("board/layers/milk-flow").Node.Layer = BoardLayers.Pictures;
        if (slot == exit?.Cell)
        {
            exit.StartFillMilk();
        }

        yield return Wait.Seconds(FillingMilkEffectTime - FillSeconds);
    }
}
