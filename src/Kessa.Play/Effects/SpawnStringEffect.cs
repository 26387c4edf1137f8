/*
 * Maps the effect keys to template names and spawns effects by them from the game effect pool. The
 * methods for single effects choose a key, in many cases by adding a colour index to a red key,
 * and hand it to GetSpawnEffectObject, which looks up the name and asks the pool. Other code, such
 * as ScoreEffect, takes only the name through Get and spawns by itself. The order of colours in
 * the enum therefore decides which effect appears.
 */
using Kessa.Engine.Scenes;
using static Kessa.Play.Effects.SpawnStringEffectType;
using static Kessa.Play.Effects.TemplateNames<Kessa.Play.Effects.SpawnStringEffectType>;

namespace Kessa.Play.Effects;

/// <summary>The template names of the "GameEffect" pool.</summary>
public static class SpawnStringEffect
{
    /// <summary>
    /// The strings are what the pool is searched by, so a spelling may change only together with
    /// the name that the template is registered under. They don't always agree with their keys: the
    /// purple jam goes by names that say yellow. Go by the pairs and not by the wording. Lettered
    /// and Worded take the red key of a coloured kind and the start of its names.
    /// </summary>
    private static readonly TemplateNames<SpawnStringEffectType> Names = new(
    [
        .. Lettered(SimpleChipCrushRed, "EffSimpleRemove"),
        .. Lettered(BombCrushRed, "EffBombRemove"),
        .. Lettered(HBombCrushRed, "EffHBombRemove"),
        .. Lettered(VBombCrushRed, "EffVBombRemove"),
        .. Worded(CandyCollectTailRed, "Eff_Collect_"),
        .. Worded(CandyCollectTailBlockRed, "Eff_Collect_block_"),
        (RainbowThrow, "EffRainbowThrow"),
        (BombBombMixCrush, "EffBombBombMix"),
        (HBombBombMixCrush, "EffHBombBombMix"),
        (VBombBombMixCrush, "EffVBombBombMix"),
        (HVBombMixCrush, "EffHVBombMix"),
        (RainbowRainbowMixRemove, "EffRainbowRainbowMixRemove"),
        (JamShootPurple, "Eff_jam_yellow_attack"),
        (JamSpreadPurple, "Eff_jam_yellow_damage"),
        (BringDownEffectLight, "Eff_bd_light"),
        (BringDownEffectSwallowBag, "Obstacle_bd_bag"),
        (BringDownEffectTrail, "Eff_bd_taillight"),
        (BringDownUIEffectDecrease, "Eff_Collect_Obastacle"),
        (CollectMakeRainbowBlock, "CollectMakeSpecialRainbowBlock"),
        (TextEffect5Move, "Eff_txt_5move"),
        (TextEffectShuffle, "Eff_txt_shuffle"),
        (JellyLayerMake, "Eff_Jam_make"),
        (CollectBonusReward, "Eff_gauge_item"),
        (SuccessBuyMove, "Eff_Success_Buy_Move"),
        (SuccessBuyMagicHammer, "Eff_Success_Buy_magic_hammer"),
        (SuccessBuyCandyPack, "Eff_Success_Buy_candy_pack"),
        (SuccessBuyBoosterHBomb, "Eff_Success_Buy_H_Bomb"),
        (SuccessBuyBoosterVBomb, "Eff_Success_Buy_V_Bomb"),
        (TextEffectAddStuffs, "Eff_text_add_stuffs"),
        (UIEffectAddMove, "Eff_move_booster"),
        (RainbowIdleAnimation, "Eff_Rainbow_idle"),
        (PiggyBankJewelTing, "PiggyBankJewelTing_Fx"),
        (Hammer, "Eff_item_hammer"),
        (CandyPack, "Eff_item_candypack_bomb"),
    ]);

    /// <summary>
    /// Gives the name without touching the pool, for callers that spawn with a factory of their
    /// own.
    /// </summary>
    public static string Get(SpawnStringEffectType key) => Names[key];

    /// <summary>The key of another colour, given the red one. Without a colour it is the red one, never a neighbour's.</summary>
    public static SpawnStringEffectType Coloured(this SpawnStringEffectType red, int colour) =>
        colour < 0 ? red : red + colour;

    /// <summary>An effect from the "GameEffect" pool; null while no template of its name is registered there.</summary>
    public static Node? GetSpawnEffectObject(SpawnStringEffectType key, Node? parent = null) =>
        NamedPools.PoolGameEffect.Spawn(Get(key), parent);

    /// <summary>
    /// Adds the colour directly and not through Coloured, so the fallback for a negative colour
    /// doesn't apply. The caller has to pass an index from 0 up, and the same goes for the other
    /// coloured methods below.
    /// </summary>
    public static Node? GetSpawnEffectObjectSimpleChipCrush(int colour) => GetSpawnEffectObject(SimpleChipCrushRed + colour);

    public static Node? GetSpawnEffectObjectSimpleBombCrush(int colour) => GetSpawnEffectObject(BombCrushRed + colour);

    public static Node? GetSpawnEffectObjectHBombCrush(int colour) => GetSpawnEffectObject(HBombCrushRed + colour);

    public static Node? GetSpawnEffectObjectVBombCrush(int colour) => GetSpawnEffectObject(VBombCrushRed + colour);

    /// <summary>The throw looks the same in every colour.</summary>
    public static Node? GetSpawnEffectObjectRainbowThrow(int colour) => GetSpawnEffectObject(RainbowThrow);

    /// <summary>
    /// The mixes of two bombs have one look for all colours, so these methods take none.
    /// </summary>
    public static Node? GetSpawnEffectObjectHBombBombMixCrush() => GetSpawnEffectObject(HBombBombMixCrush);

    public static Node? GetSpawnEffectObjectVBombBombMixCrush() => GetSpawnEffectObject(VBombBombMixCrush);

    public static Node? GetSpawnEffectObjectHVBombMixCrush() => GetSpawnEffectObject(HVBombMixCrush);

    /// <summary>
    /// Both jam methods count from a red key, and the same colour index must go to the shot and to
    /// the spread for the two to match.
    /// </summary>
    public static Node? GetSpawnEffectObjectJamShoot(int colour) => GetSpawnEffectObject(JamShootRed + colour);

    public static Node? GetSpawnEffectObjectJamSpread(int colour) => GetSpawnEffectObject(JamSpreadRed + colour);

    /// <summary>
    /// The name behind this key starts with Obstacle, yet it is spawned from the effect pool like
    /// the rest.
    /// </summary>
    public static Node? GetSpawnEffectObjectBringDownSwallow() => GetSpawnEffectObject(BringDownEffectSwallowBag);

    /// <summary>
    /// This mix has a separate run of coloured keys for its making, its removal and its line. Pass
    /// the same colour to all three methods to keep one mix in one colour.
    /// </summary>
    public static Node? GetSpawnEffectObjectSmallCandyHVMixMake(int colour) =>
        GetSpawnEffectObject(SmallCandyHVMixMakeRed + colour);

    public static Node? GetSpawnEffectObjectSmallCandyHVMixRemove(int colour) =>
        GetSpawnEffectObject(SmallCandyHVMixRemoveRed + colour);

    public static Node? GetSpawnEffectObjectSmallCandyHVMixLine(int colour) =>
        GetSpawnEffectObject(SmallCandyHVMixLineRed + colour);

    /// <summary>
    /// The mix with a simple bomb has its own three runs, built like those above, so the two kinds
    /// of mix can look different at each stage.
    /// </summary>
    public static Node? GetSpawnEffectObjectSmallCandyBombMixMake(int colour) =>
        GetSpawnEffectObject(SmallCandyBombMixMakeRed + colour);

    public static Node? GetSpawnEffectObjectSmallCandyBombMixRemove(int colour) =>
        GetSpawnEffectObject(SmallCandyBombMixRemoveRed + colour);

    public static Node? GetSpawnEffectObjectSmallCandyBombMixLine(int colour) =>
        GetSpawnEffectObject(SmallCandyBombMixLineRed + colour);
}
