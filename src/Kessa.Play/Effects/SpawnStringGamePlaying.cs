/*
 * Turns keys into template names and spawns effects from the pool that NamedPools.PoolGamePlaying
 * gives. Get reads a table that is built once, and GetSpawnObject passes the name it finds on to
 * that pool's Spawn.
 */
using Kessa.Engine.Scenes;
using static Kessa.Play.Effects.SpawnStringGamePlayingType;

namespace Kessa.Play.Effects;

/// <summary>The template names of the "GamePlaying" pool.</summary>
public static class SpawnStringGamePlaying
{
    /// <summary>
    /// GingerManCollect and ConnectionCollect have no row here, so each is looked up by its own
    /// name. MovableBoardEffect stands in the second list, the unnamed keys, so Get gives an empty
    /// string for it.
    /// </summary>
    private static readonly TemplateNames<SpawnStringGamePlayingType> Names = new(
    [
        (BossCursorAppear, "Eff_Boss_stick_appear"),
        (BossCursor, "Eff_Boss_stick"),
        (BossAttack, "Eff_witch_hit"),
        (CrowMove, "Eff_Crow_move"),
        (CrowBeAttacked, "Eff_Crow_attack"),
        (CrowRemove, "Eff_Crow_remove"),
        (MagicalCrowMove, "Eff_MC_move"),
        (MagicalCrowBeAttacked, "Eff_MC_attack"),
        (MagicalCrowRemove, "Eff_MC_remove"),
        (MagicalCrowAttack, "Eff_MC_hit"),
        (MagicalCrowAttackedBlock, "Eff_MC_magic"),
        (EffectDiggingCollect, "Effect_Digging_Collect"),
        (EffectDiggingCollectTreasureG1, "Effect_Digging_Collect_Treasure_G1"),
        (EffectDiggingCollectTreasureG2, "Effect_Digging_Collect_Treasure_G2"),
        (EffectDiggingCollectTreasureG3, "Effect_Digging_Collect_Treasure_G3"),
        (PocketCollect, "Obstacle_Pocket_collect_02"),
    ],
    [MovableBoardEffect]);

    public static string Get(SpawnStringGamePlayingType key) => Names[key];

    /// <summary>An effect from the level objects' pool; null in a scene without that pool or without the template.</summary>
    public static Node? GetSpawnObject(SpawnStringGamePlayingType key, Node? parent = null) =>
        NamedPools.PoolGamePlaying?.Spawn(Get(key), parent);
}
