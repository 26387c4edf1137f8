/*
 * Throws a spark from the mix's cell at each piece of one colour and crushes the cell where it
 * lands. MixEffect starts a Throw for each target at short intervals, so the flights overlap, and
 * waits for them all before the closing blow.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Mixes;

/// <summary>A rainbow bomb throws at every piece of one colour.</summary>
internal sealed class RainbowChipMixEffect(MixSite site) : BombMixEffect(site)
{
    private const float IntervalSeconds = 0.1f;
    private const float AfterSeconds = 1;

    /// <summary>The throw, in cells, that takes longest and swells most.</summary>
    private const float LongestThrow = 11;

    protected override IEnumerator<Wait> MixEffect()
    {
        using var rainbow = new RainbowAtWork(Site.Slot);
        yield return Wait.Seconds(IntervalSeconds);

        var throws = new List<Routine>();
        // One count covers all the throws, so an obstacle guarded by TakesHit loses one layer of
        // strength at most, however many sparks land near it.
        Game.EventCounter();
        foreach (var target in RainbowAtWork.Targets(Board.AllChips, Site.TargetId, Board.World.Random))
        {
            if (target.Chip is { } chip)
            {
                throws.Add(Board.SlotGroup.StartRoutine(Throw(target, chip.Node.WorldPosition)));
            }

            yield return Wait.Seconds(IntervalSeconds);
        }

        yield return Wait.Seconds(AfterSeconds);
        // The last throw may fly for 1.3 seconds, but only 1.1 have passed since it began. Without
        // this wait the rainbow could go and release the drops before it lands.
        yield return Wait.All(throws);
        rainbow.Flourish();
        CloseWith(ScoreType.Match3);
    }

    private IEnumerator<Wait> Throw(Slot target, Vector2 destination)
    {
        // A throw of 5.5 cells gives a reach of 0.5, hence 0.95 seconds and a peak scale of 1.2.
        // Beyond 11 cells neither grows further.
        var cells = Vector2.Distance(Site.Slot.Node.Position, target.Node.Position) / BoardManager.SlotOffset;
        var reach = Math.Min(1, cells / LongestThrow);
        var (seconds, peakScale) = (float.Lerp(0.6f, 1.3f, reach), float.Lerp(0.6f, 1.8f, reach));

        var spark = BoardEffects.SpawnAt(SpawnStringEffectType.RainbowThrow, Site.Slot.WorldPosition);
        spark.Scale = Chip.BaseScale;
        spark.MoveToWorld(destination, seconds, Ease.InOutCubic);
        spark.Sequence().Then(spark.ScaleTo(peakScale, seconds / 2, Ease.InCubic)).Then(spark.ScaleTo(0.6f, seconds / 2));
        spark.DespawnAfter(seconds);
        SoundSFX.PlayCap(SFXIndex.RainbowBombThrowEffect);
        yield return Wait.Seconds(seconds);

        SoundSFX.PlayCap(SFXIndex.RainbowBombDamagedBlock);
        Board.SlotCrush(target.Place, Blast with { SecondColour = Chip.NoColour, ReachesNeighbours = true });
    }
}
