using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Audio;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Mixes;

/// <summary>A rainbow spinning and humming in its cell. Nothing falls until it is disposed.</summary>
internal sealed class RainbowAtWork : IDisposable
{
    private readonly Slot slot;
    private readonly Hold drops;
    private readonly Node picture;
    private readonly PlayingSound? hum;

    public RainbowAtWork(Slot slot)
    {
        this.slot = slot;
        drops = slot.Board.Game.Gates.LockDrops();
        picture = BoardEffects.SpawnAt(SpawnStringBlockType.RainbowBombUse, slot.WorldPosition);
        picture.Scale = Chip.BaseScale;
        hum = SoundSFX.Play(SFXIndex.RainbowBombLoop, loop: true);
        SoundSFX.Play(SFXIndex.RainbowBombStart);
    }

    /// <summary>The cells of the pieces of a colour, in random order. With no colour it is the commonest one.</summary>
    public static List<Slot> Targets(IEnumerable<Chip> chips, int colour, RandomSource random)
    {
        var coloured = chips.Where(chip => chip.Id >= 0).ToList();
        if (colour == Chip.NoColour && coloured.Count > 0)
        {
            colour = coloured.CountBy(chip => chip.Id).MaxBy(count => (count.Value, -count.Key)).Key;
        }

        var cells = coloured.Where(chip => chip.Id == colour).Select(chip => chip.Slot!).ToList();
        random.Shuffle(cells);
        return cells;
    }

    /// <summary>The sparkle and the chime with which its work ends.</summary>
    public void Flourish()
    {
        SoundSFX.Play(SFXIndex.RainbowBombEnd);
        BoardEffects.Play(SpawnStringEffectType.Twinkle, slot.WorldPosition);
    }

    public void Dispose()
    {
        drops.Dispose();
        picture.Despawn();
        hum?.Stop();
    }
}
