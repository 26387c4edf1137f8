using static Kessa.Play.Effects.SpawnStringEffectType;
using static Kessa.Play.Effects.TemplateNames<Kessa.Play.Effects.SpawnStringEffectType>;

namespace Kessa.Play.Effects;

/// <summary>The template names of the "GameEffect" pool.</summary>
public static class SpawnStringEffect
{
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
        (PiggyBankJewelTing, "PiggyBankJewelTing_Fx"),
        (Hammer, "Eff_item_hammer"),
        (CandyPack, "Eff_item_candypack_bomb"),
    ]);

    public static string Get(SpawnStringEffectType key) => Names[key];

    /// <summary>The key of another colour, given the red one. Without a colour it is the red one, never a neighbour's.</summary>
    public static SpawnStringEffectType Coloured(this SpawnStringEffectType red, int colour) =>
        colour < 0 ? red : red + colour;
}
