/*
 * Keys that SpawnStringGamePlaying turns into template names. A member without a row in its table
 * goes by its own identifier, so renaming GingerManCollect or ConnectionCollect also changes the
 * template that is asked for.
 */
namespace Kessa.Play.Effects;

/// <summary>The templates of the "GamePlaying" pool: effects of the level's own objects.</summary>
public enum SpawnStringGamePlayingType
{
    MovableBoardEffect = 0,
    BossCursorAppear = 1,
    BossCursor = 2,
    BossAttack = 3,
    CrowMove = 4,
    CrowBeAttacked = 5,
    CrowRemove = 6,
    MagicalCrowMove = 7,
    MagicalCrowBeAttacked = 8,
    MagicalCrowRemove = 9,
    MagicalCrowAttack = 10,
    MagicalCrowAttackedBlock = 11,
    EffectDiggingCollect = 12,
    EffectDiggingCollectTreasureG1 = 13,
    EffectDiggingCollectTreasureG2 = 14,
    EffectDiggingCollectTreasureG3 = 15,
    PocketCollect = 16,
    GingerManCollect = 17,
    ConnectionCollect = 18,
}
