/*
 * Checks that effects, pieces and sprites can be found by their keys, that effects go back when
 * they are over, and that idle motions start when they should. NamedPools and BoardEffects take no
 * world as an argument but work on the current one, which a newly made World becomes. xUnit makes
 * a new instance of the class for each test, so each starts with its own world and level pools and
 * disposes of that world at the end. A test that makes a further world has to mind which one is
 * current.
 */
using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Play.Art;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Effects.Recipes;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Effects;

public sealed class BoardEffectsTests : IDisposable
{
    /// <summary>Keys that no scene of ours plays, so they have no recipe. Every other key must have one.</summary>
    private static readonly SpawnStringEffectType[] UnplayedEffects =
    [
        SpawnStringEffectType.CandyCrush, SpawnStringEffectType.LargeCandyCrush,
        .. Range(SpawnStringEffectType.SmallCandyHVMixMakeRed, SpawnStringEffectType.SmallCandyBombMixMakePurple),
        .. Range(SpawnStringEffectType.SmallCandyBombMixRemoveOrange, SpawnStringEffectType.SmallCandyBombMixLinePurple),
        .. Range(SpawnStringEffectType.RemoveRibbonHV, SpawnStringEffectType.RemoveKnotHP3),
        SpawnStringEffectType.DecreaseOneLife, SpawnStringEffectType.RainbowIdleAnimation,
        .. Range(SpawnStringEffectType.TextEffectItemShuffle, SpawnStringEffectType.GetOCCToken),
    ];

    /// <summary>The board marker has no template of its own, and no scene of ours plays the boss's effects.</summary>
    private static readonly SpawnStringGamePlayingType[] UnplayedLevelObjectEffects =
    [
        SpawnStringGamePlayingType.MovableBoardEffect, SpawnStringGamePlayingType.BossCursorAppear,
        SpawnStringGamePlayingType.BossCursor, SpawnStringGamePlayingType.BossAttack,
    ];

    private readonly World world = new();

    /// <summary>
    /// The pools must hang in the world before a test plays an effect. The world field is set
    /// before this body runs, so it is already the current one.
    /// </summary>
    public BoardEffectsTests() => NamedPools.AddLevelPools(world.Root);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Outside_the_level_scene_the_pools_say_that_they_are_missing_rather_than_fail()
    {
        using var bare = new World();
        // Making this world has made it current, so the pools are looked for here and not in the
        // one that the constructor filled.
        Assert.Equal((false, false, null), (NamedPools.IsEnablePoolGameBlocks, NamedPools.IsEnablePoolGameEffect,
            NamedPools.PoolGamePlaying));

        NamedPools.AddLevelPools(bare.Root);

        Assert.Equal((true, true, NamedPools.GamePlaying), (NamedPools.IsEnablePoolGameBlocks,
            NamedPools.IsEnablePoolGameEffect, NamedPools.PoolGamePlaying?.Name));
        // Makes the test's own world current again before the bare one is disposed of on leaving
        // the method.
        world.MakeCurrent();
    }

    /// <summary>
    /// Both ends are included: values 10 to 12 give 12 - 10 + 1 = 3 keys. The span goes by number,
    /// so a key added between the two ends is taken in as well.
    /// </summary>
    private static IEnumerable<SpawnStringEffectType> Range(SpawnStringEffectType first, SpawnStringEffectType last) =>
        Enumerable.Range((int)first, last - first + 1).Select(key => (SpawnStringEffectType)key);

    [Fact]
    public void Every_effect_plays_and_goes_home_without_touching_the_games_chance()
    {
        world.UseRenderer();
        var keys =
            Enum.GetValues<SpawnStringEffectType>().Except([SpawnStringEffectType.ScoreEffect, .. UnplayedEffects])
            .Select(key => (EffectKey)key)
            .Concat(Enum.GetValues<SpawnStringGamePlayingType>().Except(UnplayedLevelObjectEffects).Select(key => (EffectKey)key));
        // A new key in either enum fails here until it gets a recipe or is listed as unplayed.
        Assert.DoesNotContain(keys, key => EffectCatalogue.Find(key) is null);

        // Goes through the catalogue and not the list above, so a recipe under a key outside that
        // list is played as well.
        foreach (var key in EffectCatalogue.All.Keys)
        {
            BoardEffects.Play(key, Vector2.Zero);
        }

        // Without this check the empty result below would also pass if nothing had been played at
        // all.
        Assert.NotEmpty(world.Effects());
        // Four seconds must be enough for the longest recipe; a longer one would still be there
        // and fail the check.
        world.Run(4);

        Assert.Empty(world.Effects());
        using var untouched = new World();
        // A fresh world's first number is the same as this world's next one only if the effects
        // drew nothing from the game's random source.
        Assert.Equal(untouched.Random.NextFloat(), world.Random.NextFloat());
    }

    [Fact]
    public void Undrawn_effects_are_skipped_and_held_ones_are_bare_even_without_a_template()
    {
        BoardEffects.Play(SpawnStringEffectType.Hammer, Vector2.Zero);
        Assert.Empty(world.Effects());

        // SpawnAt hands back an object for the caller to hold, here with nothing under it, whereas
        // Play left nothing behind for the hammer.
        Assert.Empty(BoardEffects.SpawnAt(SpawnStringEffectType.RainbowThrow, Vector2.Zero).Children);
        var bare = BoardEffects.SpawnAt((SpawnStringEffectType)999, Vector2.Zero);
        bare.Despawn();
        // The one effect left is the rainbow throw, which was never sent back; the one with the
        // unknown key 999 is gone and no longer live.
        Assert.Equal((1, false), (world.Effects().Count(), bare.IsLive));
    }

    [Fact]
    public void A_piece_is_spawned_by_its_key_once_its_template_is_known_and_an_unknown_one_gives_nothing()
    {
        // Building a level makes the templates of its pieces known, which is why this test does
        // not use the bare world of the class.
        using var level = TestLevel.From("r g b\nb r g");
        var parent = level.World.Root.AddChild("Parent");

        var piece = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.SimpleBlockRed, parent);

        Assert.Equal(("EffSimpleR", parent), (piece!.Name, piece.Parent));
        Assert.Null(SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.SmallCandy));
    }

    [Fact]
    public void Every_piece_obstacle_and_goal_has_a_sprite_and_all_share_two_textures()
    {
        // Pieces are asked for with the ids -1 to 5, seven for each type. A kind without a sprite
        // of its own gives null, which is dropped below before the names are looked up.
        var names =
            Enum.GetValues<IBlockType>().SelectMany(type => new[] { BoardSprites.Obstacle(type), BoardSprites.Overlay(type) })
            .Concat(Enum.GetValues<CollectBlockType>().Select(BoardSprites.Goal))
            .Concat(Enum.GetValues<ChipType>().SelectMany(type => Enumerable.Range(-1,
                7).Select(id => BoardSprites.Piece(type, id))))
            .Append("board/fx/confetti");

        // Every name is looked up in the loaded content, and exactly two different textures may
        // come out.
        Assert.Equal(2, names.OfType<string>().Select(name => world.Content.Sprites[name].Texture).Distinct().Count());
    }

    [Theory]
    [InlineData(CollectBlockType.Crow, false, 5)]
    [InlineData(CollectBlockType.Crow, true, 0)]
    [InlineData(CollectBlockType.NormalRed, false, 0)]
    public void Up_to_five_goal_obstacles_fidget_once_the_board_is_calm(CollectBlockType goal, bool hasResult, int expected)
    {
        world.UseRenderer();
        // Seven crows, two more than may move at once, so that the limit of five shows.
        var crows =
            Enumerable.Range(0, 7).Select(_ => world.Root.AddChild("Crow").Add(new IdleMotion(IdleAnimationType.Crow))).ToList();
        var controller = world.Root.AddChild("Idle").Add(new AnimationController());
        controller.RegisterGoalAnimation([CollectBlockType.Crow]);
        // The second call replaces the goals of the first: with red as the goal no crow moves,
        // although crows were registered just before.
        controller.RegisterGoalAnimation([goal]);
        controller.ProcessAnimation(() => true, () => hasResult);

        // The start is caught between two times: nothing moves at 0.9 seconds, and at 1.2 the
        // expected number does. With a result already there, none may start.
        world.Run(0.9f);
        Assert.DoesNotContain(crows, crow => crow.IsPlaying);
        world.Run(0.3f);
        Assert.Equal(expected, crows.Count(crow => crow.IsPlaying));
    }
}
