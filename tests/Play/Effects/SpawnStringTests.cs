/*
 * Checks the tables that turn spawn keys into template names, and the static helpers that find a
 * pool and spawn from it. The first two tests need no pool: they cast plain numbers to the key
 * enums and look at the names. The others build pools under the root of a small world, since the
 * static accessors give null until a pool has been added. A spawn then runs from key to template
 * name to the pool of that kind, so both the pools and the templates must be in place before a
 * helper is called.
 */
using Kessa.App.Characters;
using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Play.Effects;

namespace Kessa.Tests.Play.Effects;

public sealed class SpawnStringTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case begins with a world
    /// that has no pools, and Dispose ends that world after it.
    /// </summary>
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The keys are written as numbers so that the numbering of the enums is pinned too: moving a
    /// member would make its row name another template. The pool text picks the table, and text
    /// that matches neither of the first two constants falls to the last arm. So ("GameEffect", 89)
    /// is cast to SpawnStringEffectType and must give "Eff_Collect_Red".
    /// </summary>
    [Theory]
    [InlineData("Blocks", 0, "EffSimpleR")]
    [InlineData("Blocks", 23, "EffVBombP")]
    [InlineData("Blocks", 27, "BringDownObjectBag")]
    [InlineData("Blocks", 36, "RainbowVBombMixEffect")]
    [InlineData("Blocks", 67, "EffVBombMakeP")]
    [InlineData("Blocks", 71, "EffRainbowRainbowMixMake")]
    [InlineData("Blocks", 26, "SmallCandy")] // Asked for by the level though it has no row: it goes by its own name.
    [InlineData("Blocks", 80, "BriselCracker")]
    [InlineData("Blocks", 37, "")] // Nothing spawns these: they have no template.
    [InlineData("Blocks", 79, "")]
    [InlineData("Blocks", 82, "")]
    [InlineData("GameEffect", 37, "Eff_jam_yellow_attack")]
    [InlineData("GameEffect", 43, "Eff_jam_yellow_damage")]
    [InlineData("GameEffect", 36, "JamShootBlue")]
    [InlineData("GameEffect", 89, "Eff_Collect_Red")]
    [InlineData("GameEffect", 100, "Eff_Collect_block_Purple")]
    [InlineData("GameEffect", 142, "Eff_Rainbow_idle")]
    [InlineData("GameEffect", 140, "Eff_move_booster")]
    [InlineData("GameEffect", 30, "CandyCrush")]
    [InlineData("GameEffect", 79, "SmallCandyBombMixLinePurple")]
    [InlineData("GameEffect", 125, "RemoveKnotHP3")]
    [InlineData("GameEffect", 149, "GetOCCToken")]
    [InlineData("GamePlaying", 0, "")]
    [InlineData("GamePlaying", 1, "Eff_Boss_stick_appear")]
    [InlineData("GamePlaying", 2, "Eff_Boss_stick")]
    [InlineData("GamePlaying", 3, "Eff_witch_hit")]
    [InlineData("GamePlaying", 16, "Obstacle_Pocket_collect_02")]
    public void A_key_names_its_template_by_its_number(string pool, int key, string expected) =>
        Assert.Equal(expected, pool switch
        {
            NamedPools.Blocks => SpawnStringBlock.Get((SpawnStringBlockType)key),
            NamedPools.GameEffect => SpawnStringEffect.Get((SpawnStringEffectType)key),
            _ => SpawnStringGamePlaying.Get((SpawnStringGamePlayingType)key),
        });

    [Fact]
    public void Every_number_of_the_three_tables_is_a_key()
    {
        // The second argument of Range is a count, so the keys checked run from 0 to 81, 0 to 170
        // and 0 to 16. IsDefined is needed because casting an int to an enum succeeds for any
        // number, and a gap would otherwise pass unseen. The message names the number that is
        // missing.
        Assert.All(Enumerable.Range(0, 82), key => Assert.True(Enum.IsDefined((SpawnStringBlockType)key), $"{key}"));
        Assert.All(Enumerable.Range(0, 171), key => Assert.True(Enum.IsDefined((SpawnStringEffectType)key), $"{key}"));
        Assert.All(Enumerable.Range(0, 17), key => Assert.True(Enum.IsDefined((SpawnStringGamePlayingType)key), $"{key}"));
    }

    [Fact]
    public void Without_their_pools_the_accessors_and_spawns_give_none_and_with_them_they_find_them()
    {
        // This must come before any pool is added below, as it pins what callers get in a world
        // without pools: null, not an exception.
        Assert.Equal((null, null, null), (NamedPools.PoolChar, NamedPools.PoolBuildUp, NamedPools.PoolGamePlaying));
        Assert.Null(SpawnStringGamePlaying.GetSpawnObject(SpawnStringGamePlayingType.CrowMove));
        Assert.Null(MainChars.PoolChar);

        var chars = world.Root.AddChild(NamedPools.Char).Add(new Pool(NamedPools.Char));
        var buildUp = world.Root.AddChild(NamedPools.BuildUp).Add(new Pool(NamedPools.BuildUp));
        Assert.Equal((chars, buildUp), (NamedPools.PoolChar, NamedPools.PoolBuildUp));
    }

    [Fact]
    public void A_character_makes_its_pool_where_there_is_none()
    {
        // No pool is added beforehand, so the one found afterwards can only come from SetMainChar.
        // A missing pool would make the name null and fail the comparison.
        MainChars.SetMainChar(MainChars.Kessa, world.Root);
        Assert.Equal("CharPool", MainChars.PoolChar?.Name);
    }

    [Fact]
    public void The_spawns_take_the_template_of_their_key_from_their_pool()
    {
        // The accessors in the list below are read at once, so the level's pools have to exist by
        // now.
        NamedPools.AddLevelPools(world.Root);
        // Each template is registered in one pool only, so a helper that looked in the wrong pool
        // would come back with null.
        foreach (var (pool, template) in new[]
        {
            (NamedPools.PoolGameEffect, "EffRainbowThrow"), (NamedPools.PoolGameEffect, "EffHBombRemoveG"),
            (NamedPools.PoolGameEffect, "SmallCandyBombMixLineBlue"), (NamedPools.PoolGamePlaying!, "Eff_witch_hit"),
            (NamedPools.PoolGameBlocks, "EffHBombY"), (NamedPools.PoolGameBlocks, "PlusMoveChipGreen"),
            (NamedPools.PoolGameBlocks, "BringDownObjectBag"),
        })
        {
            // The builder does nothing, because the asserts tell the spawned nodes apart by name
            // alone.
            pool.Register(template, _ => { });
        }

        var parent = world.Root.AddChild("Parent");
        // The two values come from two separate calls, one read for the name of its node and one
        // for the parent it was put under.
        Assert.Equal(("EffRainbowThrow", parent),
            (SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.RainbowThrow, parent)?.Name,
            SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.RainbowThrow, parent)?.Parent));
        // The argument picks the colour variant: 3 gives HBombRemove its G template and 4 gives
        // the mix line its Blue one, while RainbowThrow has the same template for 0 and for 4. The
        // last entry is null because no VBomb template was registered.
        Assert.Equal(
            [
                "EffRainbowThrow", "EffRainbowThrow", "EffHBombRemoveG", "SmallCandyBombMixLineBlue", "Eff_witch_hit",
                "EffHBombY", "PlusMoveChipGreen", "BringDownObjectBag", null,
            ],
            new[]
            {
                SpawnStringEffect.GetSpawnEffectObjectRainbowThrow(0), SpawnStringEffect.GetSpawnEffectObjectRainbowThrow(4),
                SpawnStringEffect.GetSpawnEffectObjectHBombCrush(3), SpawnStringEffect.GetSpawnEffectObjectSmallCandyBombMixLine(4),
                SpawnStringGamePlaying.GetSpawnObject(SpawnStringGamePlayingType.BossAttack),
                SpawnStringBlock.GetSpawnBlockObjectHBomb(2), SpawnStringBlock.GetSpawnBlockObjectPlusMoveChip(3),
                SpawnStringBlock.GetSpawnBlockObjectBringDown(), SpawnStringBlock.GetSpawnBlockObjectVBomb(1),
            }.Select(node => node?.Name));
    }
}
