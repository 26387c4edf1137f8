/*
 * Checks what a scoring occasion is worth, first as a bare unit from ScoreManager, then as points
 * on a level's score after a blow sent straight to a cell with SlotCrush. No swap is made, so no
 * combo enters the sums. The last test needs a renderer, because it looks for the effect that
 * shows the score.
 */
using Kessa.Play.Board;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class ScoreTests
{
    /// <summary>What each occasion is worth before the combo and the further pieces, as the score counter shows it.</summary>
    [Theory]
    [InlineData(ScoreType.None, 0)]
    [InlineData(ScoreType.Match3, 60)]
    [InlineData(ScoreType.ChipCrushByItemBlock, 60)]
    [InlineData(ScoreType.MakeItem2x2, 120)]
    [InlineData(ScoreType.MakeItem3x3, 200)]
    [InlineData(ScoreType.MakeItem4x1, 120)]
    [InlineData(ScoreType.MakeItem5x1, 200)]
    [InlineData(ScoreType.CrushItem2x2, 120)]
    [InlineData(ScoreType.CrushItem3x3, 200)]
    [InlineData(ScoreType.CrushItem4x1, 120)]
    [InlineData(ScoreType.CrushItem5x1, 200)]
    [InlineData(ScoreType.MixItem2x2to2x2, 240)]
    [InlineData(ScoreType.MixItem2x2to4x1, 240)]
    [InlineData(ScoreType.MixItem2x2to3x3, 320)]
    [InlineData(ScoreType.MixItem2x2to5x1, 520)]
    [InlineData(ScoreType.MixItem4x1to3x3, 320)]
    [InlineData(ScoreType.MixItem4x1to4x1, 240)]
    [InlineData(ScoreType.MixItem4x1to5x1, 520)]
    [InlineData(ScoreType.MixItem3x3to3x3, 400)]
    [InlineData(ScoreType.MixItem3x3to5x1, 600)]
    [InlineData(ScoreType.MixItem5x1to5x1, 800)]
    [InlineData(ScoreType.RemainMove, 3000)]
    [InlineData(ScoreType.CollectItem, 4000)]
    public void Each_occasion_scores_its_own_unit(ScoreType type, int points)
    {
        // A mix is worth the sum of its two crush units, as in 120 + 200 = 320 for 2x2 with 3x3,
        // except that a 5x1 counts 400 there instead of 200: 120 + 400 = 520, and 800 for two.
        Assert.Equal(points, ScoreManager.GetScoreUnit(type));
    }

    /// <summary>A blow outside a turn has no combo, and counts as the first of one.</summary>
    [Theory]
    [InlineData(ScoreType.Match3, 0, 60)]
    [InlineData(ScoreType.CrushItem3x3, 2, 200 + (2 * 20))]
    [InlineData(ScoreType.None, 3, 0)]
    public void A_blow_at_a_piece_scores_its_unit_and_twenty_for_each_further_piece_it_reports(
        ScoreType type, int extraChips, int score)
    {
        using var level = TestLevel.From("r r g r - b y b b");

        // Two further pieces on a 3x3 crush give 200 + 40 = 240. An occasion without a unit scores
        // nothing for further pieces either, so None with 3 stays at 0.
        level.Game.Board.SlotCrush((8, 0), new Hit(type) { ExtraChips = extraChips });

        Assert.Equal(score, level.Game.Scores.Score);
    }

    [Fact]
    public void A_score_shows_where_it_was_made()
    {
        using var level = TestLevel.From("r r g r - b y b b", prepare: world => world.UseRenderer());

        level.Game.Board.SlotCrush((8, 0), new Hit(ScoreType.Match3));

        // Exactly one effect is expected for the one blow, found by its spawn name.
        Assert.Single(level.World.Named(SpawnStringEffect.Get(SpawnStringEffectType.ScoreEffect)));
    }
}
