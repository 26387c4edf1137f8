using Kessa.Play.Board;
using Kessa.Play.Effects;
using static Kessa.Play.Session.ScoreType;

namespace Kessa.Play.Session;

/// <summary>The score of a play, and what adds to it.</summary>
public sealed class ScoreManager(GameMain game)
{
    /// <summary>For each further piece that a removal reports.</summary>
    private const int BaseBlockScore = 20;

    public int Score { get; private set; }

    public static int GetScoreUnit(ScoreType type) => type switch
    {
        Match3 or ChipCrushByItemBlock => 60,
        MakeItem2x2 or MakeItem4x1 or CrushItem2x2 or CrushItem4x1 => 120,
        MakeItem3x3 or MakeItem5x1 or CrushItem3x3 or CrushItem5x1 => 200,
        MixItem2x2to2x2 or MixItem2x2to4x1 or MixItem4x1to4x1 => 240,
        MixItem2x2to3x3 or MixItem4x1to3x3 => 320,
        MixItem3x3to3x3 => 400,
        MixItem2x2to5x1 or MixItem4x1to5x1 => 520,
        MixItem3x3to5x1 => 600,
        MixItem5x1to5x1 => 800,
        RemainMove => 3000,
        CollectItem => 4000,
        _ => 0,
    };

    /// <summary>Scores a removal, times the combo, and shows the points at its cell.</summary>
    public void Add(Slot slot, ScoreType type, int colour, int extraChips = 0)
    {
        if (type != None)
        {
            var points = (GetScoreUnit(type) + (extraChips * BaseBlockScore)) * Math.Max(1, game.Turn.ComboCount);
            Score += points;
            ScoreEffect.SetScoreEffect(points, slot.WorldPosition, colour);
        }
    }

    internal void AddCollected() => Score += GetScoreUnit(CollectItem);
}
