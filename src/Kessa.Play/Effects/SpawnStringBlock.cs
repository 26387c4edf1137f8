/*
 * Maps the block keys to template names and spawns nodes by them from the blocks pool. The
 * GetSpawnBlockObject methods for single kinds work out a key, and GetSpawnBlockObject looks up
 * its name and asks the pool. Colour variants are reached by adding the colour index to the red
 * key, so the enum must keep the colours of a kind side by side and in one order.
 */
using Kessa.Engine.Scenes;
using static Kessa.Play.Effects.SpawnStringBlockType;
using static Kessa.Play.Effects.TemplateNames<Kessa.Play.Effects.SpawnStringBlockType>;

namespace Kessa.Play.Effects;

/// <summary>The template names of the "Blocks" pool.</summary>
public static class SpawnStringBlock
{
    /// <summary>
    /// The first list pairs keys with names, where Lettered takes the red key of a coloured kind
    /// and the stem of its names. The second holds bare keys without a name beside them, among them
    /// six candy bombs counted up from the red one.
    /// </summary>
    private static readonly TemplateNames<SpawnStringBlockType> Names = new(
    [
        .. Lettered(SimpleBlockRed, "EffSimple"),
        .. Lettered(BombRed, "EffBomb"),
        .. Lettered(HBombRed, "EffHBomb"),
        .. Lettered(VBombRed, "EffVBomb"),
        .. Lettered(BombMakeRed, "EffBombMake"),
        .. Lettered(HBombMakeRed, "EffHBombMake"),
        .. Lettered(VBombMakeRed, "EffVBombMake"),
        (RainbowBomb, "EffRainbow"),
        (RainbowBombUse, "EffRainbowUse"),
        (RainbowBombMake, "EffRainbowMake"),
        (RainbowRainbowMixMake, "EffRainbowRainbowMixMake"),
    ],
    [
        LargeCandyMixEffect, SmallCandyHVBombMixEffect, SmallCandySimpleBombMixEffect, SmallCandyRainbowBombMixEffect,
        CandyAfterMixEffectBomb, CandyAfterMixEffectHVBomb, LargeCandyMake, SmallCandyRolling, LargeCandyRolling,
        .. Enumerable.Range(0, 6).Select(colour => CandyBombRed + colour),
    ]);

    /// <summary>
    /// Gives the name alone, for code that needs it without spawning anything.
    /// </summary>
    public static string Get(SpawnStringBlockType key) => Names[key];

    /// <summary>The key of another colour, given the red one.</summary>
    public static SpawnStringBlockType Coloured(this SpawnStringBlockType red, int colour) => red + colour;

    /// <summary>A piece or a mix from the "Blocks" pool; null while no template of its name is registered there.</summary>
    public static Node? GetSpawnBlockObject(SpawnStringBlockType key, Node? parent = null) =>
        NamedPools.PoolGameBlocks.Spawn(Get(key), parent);

    /// <summary>
    /// The colour is added unchecked, here and in the coloured methods below, so it must be a valid
    /// index from 0 up. The result can be null, as the pool may have no such template.
    /// </summary>
    public static Node? GetSpawnBlockObjectSimpleChip(int colour) => GetSpawnBlockObject(SimpleBlockRed + colour);

    public static Node? GetSpawnBlockObjectSimpleBomb(int colour) => GetSpawnBlockObject(BombRed + colour);

    public static Node? GetSpawnBlockObjectHBomb(int colour) => GetSpawnBlockObject(HBombRed + colour);

    public static Node? GetSpawnBlockObjectVBomb(int colour) => GetSpawnBlockObject(VBombRed + colour);

    public static Node? GetSpawnBlockObjectPlusMoveChip(int colour) => GetSpawnBlockObject(PlusMoveChipRed + colour);

    public static Node? GetSpawnBlockObjectBombMake(int colour) => GetSpawnBlockObject(BombMakeRed + colour);

    public static Node? GetSpawnBlockObjectHBombMake(int colour) => GetSpawnBlockObject(HBombMakeRed + colour);

    public static Node? GetSpawnBlockObjectVBombMake(int colour) => GetSpawnBlockObject(VBombMakeRed + colour);

    public static Node? GetSpawnBlockObjectBringDown() => GetSpawnBlockObject(BringDownObjectBag);
}
