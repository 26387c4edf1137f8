/*
 * Gives a level's opening gifts and the consolation after a loss, as routines that hand over one
 * gift at a time. HandOut goes through the ad's moves, the chosen pre-boosters, the streak box and
 * the rainbow bomb, in that order; Console looks only at the run of failures. Bombs end in Put and
 * moves in GiveMoves, and both raise a shared count by which Apply tells whether a pre-booster
 * gave anything.
 */
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board;
using Kessa.Play.Effects;
using Kessa.Play.Session.Goals;
using static Kessa.Core.Level.Powerup;

namespace Kessa.Play.Session.Boosters;

/// <summary>What a player brings into a level, and the help that a run of failures earns.</summary>
public sealed class StartBuffs(GameMain game)
{
    public const int BonusMoves = 3;

    private const int FailuresForBombs = 3;
    private const int FailuresForMoreBombs = 6;
    private const int FailuresForRainbow = 10;
    private const float AdmireSeconds = 1;
    private const float BoxSeconds = 0.95f;
    private const float BreathSeconds = 0.3f;

    /// <summary>A streak earns as many of these as it is long.</summary>
    private static readonly Powerup[] StreakRewards = [ColorVBomb, SimpleBomb, RainbowBomb];

    private readonly PlayerDataManager player = PlayerDataManager.Instance;
    private int placed;

    /// <summary>In the first turn.</summary>
    public IEnumerator<Wait> HandOut()
    {
        if (LevelMemory.Instance.GetMoveCountByAd)
        {
            LevelMemory.Instance.GetMoveCountByAd = false;
            yield return Wait.For(GiveMoves());
        }

        foreach (var (slot, booster) in BoosterStock.EnablePreBoosterIndexes.Index())
        {
            if (player.Boosters.RunPreBooster[slot])
            {
                // Cleared before the gift is tried, so the choice is spent even if no cell is
                // free. The stock is not, for Apply charges only when something was given.
                player.Boosters.RunPreBooster[slot] = false;
                yield return Wait.For(Apply(booster));
            }
        }

        if (player.Streak.IsEnableWinningStreakEvent() && player.Streak.WinningStreakCount > 0)
        {
            yield return Wait.For(OpenStreakBox());
        }

        // An exact match: 9 or 11 failures give no bomb here.
        if (player.Levels.LastLevelStreakFailCount == FailuresForRainbow)
        {
            yield return Wait.For(Place(RainbowBomb));
        }
    }

    /// <summary>After a loss, so that going on is worth more.</summary>
    public IEnumerator<Wait> Console()
    {
        // Below 3 failures nothing happens, not even the pause; 5 failures give two bombs, and 6
        // give four.
        if (player.Levels.LastLevelStreakFailCount is >= FailuresForBombs and var failures)
        {
            yield return Wait.For(failures < FailuresForMoreBombs
                ? Place(SimpleBomb, SimpleBomb)
                : Place(SimpleBomb, SimpleBomb, ColorHBomb, ColorVBomb));
            yield return Wait.Seconds(BreathSeconds);
        }
    }

    private IEnumerator<Wait> Apply(BoosterType booster)
    {
        var before = placed;
        yield return Wait.For(booster switch
        {
            BoosterType.PreHBomb => Place(ColorHBomb, ColorVBomb),
            BoosterType.PreSimpleBomb => Place(SimpleBomb, SimpleBomb),
            _ => GiveMoves(),
        });

        // One bomb out of two is enough to use up the booster, and moves always count.
        if (placed > before)
        {
            player.Boosters.Use(booster);
            game.Events.RaiseBoosterUsed(game, booster);
        }
    }

    private IEnumerator<Wait> GiveMoves()
    {
        yield return game.Gates.UntilIdle;
        game.Hud.ThrowMoves(BonusMoves);
        placed++;
    }

    private IEnumerator<Wait> Place(params Powerup[] bombs)
    {
        foreach (var bomb in bombs)
        {
            // Awaited before each bomb, so that its cell is chosen from the board as it stands
            // after the last one. A bomb that finds no loose cell is skipped without a pause.
            yield return game.Gates.UntilIdle;
            if (ChooseCell() is { } cell)
            {
                Put(bomb, cell);
                yield return Wait.Seconds(AdmireSeconds);
            }
        }
    }

    private IEnumerator<Wait> OpenStreakBox()
    {
        BoardEffects.Play(SpawnStringEffectType.StreakBox, Vector2.Zero);
        yield return Wait.Seconds(BoxSeconds);

        game.WinningStreaking = true;
        // A streak of 2 gives the first two rewards; one of 5 gives all three, since Take stops at
        // the end of the array.
        foreach (var bomb in StreakRewards.Take(player.Streak.WinningStreakCount))
        {
            yield return game.Gates.UntilIdle;
            if (ChooseCell() is { } cell)
            {
                var seconds = CollectFlights.CalculateThrowingTime(Vector2.Zero, cell.WorldPosition);
                var sparkle = BoardEffects.SpawnAt(SpawnStringEffectType.RainbowThrow, Vector2.Zero);
                sparkle.MoveToWorld(cell.WorldPosition, seconds, Ease.OutCubic);
                sparkle.DespawnAfter(seconds);
                // The bomb appears 0.2 seconds before the sparkle lands: with a flight of 0.8 it
                // comes after 0.6. The wait is never under 0.1, so with a flight of 0.25 it comes
                // only 0.15 early.
                yield return Wait.Seconds(Math.Max(0.1f, seconds - 0.2f));
                Put(bomb, cell);
            }
        }

        yield return Wait.Seconds(BreathSeconds);
    }

    private Slot? ChooseCell() => game.Reshuffler.LooseCells() is [_, ..] cells ? game.World.Random.Pick(cells) : null;

    private void Put(Powerup bomb, Slot cell)
    {
        game.Board.Chips.AddPowerup(cell, bomb);
        SoundSFX.Play(SFXIndex.MakeDailyRewardBuffItem);
        BoardEffects.Play(SpawnStringEffectType.Twinkle, cell.WorldPosition);
        placed++;
    }
}
