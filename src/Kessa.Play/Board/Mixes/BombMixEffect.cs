using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;
using static Kessa.Core.Level.ChipType;

namespace Kessa.Play.Board.Mixes;

/// <summary>
/// What two special pieces do when they are swapped. An effect keeps its cell empty and the board busy while it runs.
/// It is not itself a piece, so no blast, not even its own, can cut it short.
/// </summary>
public abstract class BombMixEffect(MixSite site)
{
    private const float OriginPauseSeconds = 0.24f;

    private readonly bool onJelly = site.Slot.IsPaintedJelly;

    protected MixSite Site { get; } = site;

    protected BoardManager Board => Site.Slot.Board;

    protected GameMain Game => Board.Game;

    protected BoardPosition Centre => Site.Slot.Place;

    /// <summary>A blow of this effect's pattern.</summary>
    protected Hit Blast => new(ScoreType.ChipCrushByItemBlock)
    {
        Colour = Site.TargetId,
        SecondColour = Site.SubId,
        PaintsJelly = onJelly,
    };

    public static bool ContainsPair(ChipType a, ChipType b) => EffectOf(a, b) is not null;

    /// <summary>Uses up two pieces that form a pair, and starts their effect in the cell of the second.</summary>
    public static void Mix(Chip moved, Chip other)
    {
        var (from, to) = (moved.Slot!, other.Slot!);
        var start = EffectOf(moved.ChipType, other.ChipType)!;
        var (first, second) = moved.Id == Chip.NoColour ? (other.Id, moved.Id) : (moved.Id, other.Id);
        moved.HideChip(collects: true);
        other.HideChip(collects: true);
        if (from.IsPaintedJelly || to.IsPaintedJelly)
        {
            from.Jelly?.Paint();
            to.Jelly?.Paint();
        }

        from.Node.StartRoutine(PauseBriefly(from));
        start(new MixSite(to, first, second)).StartMixEffect();
        SoundSFX.PlayCap(SFXIndex.Fusion);
    }

    public Routine StartMixEffect() => Board.SlotGroup.StartRoutine(Run());

    protected abstract IEnumerator<Wait> MixEffect();

    /// <summary>The last blow, at whatever covers the effect's own cell.</summary>
    protected void CloseWith(ScoreType score) => Board.SlotCrush(Centre, new Hit(score) { SparesChip = true });

    private static Func<MixSite, BombMixEffect>? EffectOf(ChipType a, ChipType b) => (a < b ? (a, b) : (b, a)) switch
    {
        (ChipType.SimpleBomb, ChipType.SimpleBomb) => static site => new SimpleSimpleMixEffect(site),
        (HBomb or VBomb, HBomb or VBomb) => static site => new HVBombMixEffect(site),
        (ChipType.SimpleBomb, HBomb) => static site => new SimpleLineMixEffect(site, isRow: true),
        (ChipType.SimpleBomb, VBomb) => static site => new SimpleLineMixEffect(site, isRow: false),
        (ChipType.SimpleChip, ChipType.RainbowBomb) => static site => new RainbowChipMixEffect(site),
        (ChipType.RainbowBomb, ChipType.RainbowBomb) => static site => new RainbowRainbowMixEffect(site),
        (ChipType.SimpleBomb, ChipType.RainbowBomb) => static site => new RainbowBombMixEffect(site, makesLines: false),
        (ChipType.RainbowBomb, HBomb or VBomb) => static site => new RainbowBombMixEffect(site, makesLines: true),
        _ => null,
    };

    private static IEnumerator<Wait> PauseBriefly(Slot slot)
    {
        using var pause = slot.PauseGravity();
        yield return Wait.Seconds(OriginPauseSeconds);
    }

    private IEnumerator<Wait> Run()
    {
        using var busy = Game.Gates.Hold(Busy.Matching);
        using var pause = Site.Slot.PauseGravity();
        Game.EventCounter();
        yield return Wait.For(MixEffect());
    }
}
