using Kessa.Core.Level;
using Kessa.Engine.Pools;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using static Kessa.Play.Effects.SpawnStringBlockType;

namespace Kessa.Play.Board.Pieces;

/// <summary>Takes pieces from the pool and puts them into cells.</summary>
public sealed class ChipFactory(BoardManager board)
{
    /// <summary>A plain piece; of a colour drawn by the level's weights unless one is given.</summary>
    public SimpleChip GetNewSimpleChip(Slot slot, int? colour = null) =>
        (SimpleChip)Spawn(slot, SimpleBlockRed.Coloured(colour ?? RandomColour()));

    /// <summary>
    /// Replaces a cell's piece by a special one, which keeps its colour unless one is given. For a kind that has no
    /// piece nothing changes, and the piece that was there is returned.
    /// </summary>
    public Chip? AddPowerup(Slot slot, Powerup powerup, int colour = Chip.NoColour)
    {
        if (TemplateOf(powerup) is not var (red, isColoured))
        {
            return slot.Chip;
        }

        if (isColoured && colour < 0)
        {
            colour = slot.Chip is { Id: >= 0 } old ? old.Id : RandomColour();
        }

        slot.Chip?.Node.Despawn();
        var chip = Spawn(slot, isColoured ? red.Coloured(colour) : red);
        if (powerup == Powerup.Chameleon)
        {
            ((SimpleChip)chip).SetPowerupChameleon();
        }

        (chip as SpecialChip)?.ShowCreateEffect();
        return chip;
    }

    public int RandomColour() => board.Data.GetRandomChip(board.World.Random);

    /// <summary>Puts a piece of a template into a cell. A piece that was there only loses its cell.</summary>
    public Chip Spawn(Slot slot, SpawnStringBlockType key)
    {
        var node = NamedPools.PoolGameBlocks.Spawn(
            SpawnStringBlock.Get(key), slot.Node, (board.Game, key), static (node, kind) => node.Add(New(kind.Game, kind.key)));
        var chip = node.Get<Chip>()!;
        slot.SetChip(chip);
        return chip;
    }

    private static Chip New(GameMain game, SpawnStringBlockType key) => key switch
    {
        >= SimpleBlockRed and <= SimpleBlockPurple => new SimpleChip(game, key - SimpleBlockRed),
        >= PlusMoveChipRed and <= PlusMoveChipPurple => new SimpleChip(game, key - PlusMoveChipRed, increasesMoveCount: true),
        >= BombRed and <= BombPurple => new SimpleBomb(game, key - BombRed),
        >= HBombRed and <= HBombPurple => new LineBomb(game, ChipType.HBomb, key - HBombRed),
        >= VBombRed and <= VBombPurple => new LineBomb(game, ChipType.VBomb, key - VBombRed),
        SpawnStringBlockType.RainbowBomb => new RainbowBomb(game),
        BringDownObjectBag => new BringDownChip(game),
        SpawnStringBlockType.BriselCracker => new BriselCracker(game),
        NumberChocolate => new NumberChocolateChip(game),
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "This is not a piece."),
    };

    private (SpawnStringBlockType Red, bool IsColoured)? TemplateOf(Powerup powerup) => powerup switch
    {
        Powerup.SimpleBomb => (BombRed, true),
        Powerup.ColorHBomb => (HBombRed, true),
        Powerup.ColorVBomb => (VBombRed, true),
        Powerup.RainbowBomb => (SpawnStringBlockType.RainbowBomb, false),
        Powerup.Plus5Move => (PlusMoveChipRed, true),
        Powerup.Chameleon => (SimpleBlockRed, true),
        Powerup.BringDownObject => (BringDownObjectBag, false),
        Powerup.BriselCracker => (SpawnStringBlockType.BriselCracker, false),
        Powerup.ColorRandomLineBomb =>
            TemplateOf(board.World.Random.Pick([Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.None])),
        _ => null,
    };
}
