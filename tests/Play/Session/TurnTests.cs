/*
 * Plays single swaps on tiny boards and checks what the player sees, hears and is told during the
 * turn. A level is built from a board string and a line of rules, with a hook that fits a renderer
 * or a fake speaker to the world before play. BeginSwap leaves the turn running so that a test can
 * look in the middle of it, and the test then runs the level on itself.
 */
using Kessa.Core.Level;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Play.Effects;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class TurnTests
{
    /// <summary>Has a red match at its left, and a blue one at its right.</summary>
    private const string TwoMoves = "r r g r - b y b b";

    /// <summary>
    /// The swap puts the red of column 3 into column 2 and makes three reds. From 6 moves that
    /// leaves 5 and warns; 7 leaves 6 and 5 leaves 4, so neither does. With the goal of 3 reds the
    /// same swap wins, and the banner stays away although 5 moves are left.
    /// </summary>
    [Theory]
    [InlineData("moves 6; goal green 9", true)]
    [InlineData("moves 7; goal green 9", false)]
    [InlineData("moves 5; goal green 9", false)]
    [InlineData("moves 6; goal red 3", false)]
    public void A_banner_warns_when_a_move_leaves_five_unless_the_move_won_the_level(string lines, bool warned)
    {
        using var level = TestLevel.From(TwoMoves, lines, prepare: world => world.UseRenderer());

        level.BeginSwap((3, 0), (2, 0));

        Assert.Equal(warned, Shows(level, SpawnStringEffectType.TextEffect5Move, seconds: 4));
    }

    [Fact]
    public void A_swap_is_told_with_its_two_cells_and_its_spent_move_and_the_frame_rate_drops_once_its_turn_is_over()
    {
        using var level = TestLevel.From(TwoMoves, "moves 9; goal green 9");
        var told = new List<(BoardPosition, BoardPosition)>();
        var spent = 0;
        level.Game.Events.SwapBegun += (_, from, to) => told.Add((from, to));
        level.Game.Events.MoveSpent += () => spent++;

        level.BeginSwap((3, 0), (2, 0));
        // This must be read before Settle, because the rate has dropped by the time the board is
        // at rest.
        Assert.Equal(GlobalSetting.Fps, level.World.Time.TargetFrameRate);
        level.Settle();

        Assert.Equal([((3, 0), (2, 0))], told);
        Assert.Equal(1, spent);
        Assert.Equal(GlobalSetting.LowFps, level.World.Time.TargetFrameRate);
    }

    [Fact]
    public void Each_match_of_a_turn_sounds_a_note_higher()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From("g r r\nr g g", prepare: world => world.Sound.Output = speaker);
        string[] notes = [SoundClips.ByIndex[SFXIndex.Combo1], SoundClips.ByIndex[SFXIndex.Combo2]];

        // Swapping the two cells of column 0 completes a row of reds and a row of greens at once,
        // so one swap yields two matches and two notes.
        level.Swap((0, 0), (0, 1));

        Assert.Equal(notes, speaker.Started.Where(clip => clip.Contains("combo", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_banner_slides_in_and_out_with_a_sound_each()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(TwoMoves, "moves 6; goal green 9", prepare: world => world.Sound.Output = speaker);

        level.Swap((3, 0), (2, 0));
        level.Run(1);

        var (slideIn, slideOut) = (Voice(speaker, SFXIndex.SlidePopupShow), Voice(speaker, SFXIndex.SlidePopupHide));
        // The banner stays for 0.9 seconds; sounds start on whole frames, hence the margin of a
        // frame or two.
        Assert.InRange(slideOut.StartedAt - slideIn.StartedAt, 0.9 - WorldRuns.Frame, 0.9 + (2 * WorldRuns.Frame));
    }

    /// <summary>
    /// Single also fails the test when the sound was started twice or not at all.
    /// </summary>
    private static FakeSpeaker.Voice Voice(FakeSpeaker speaker, SFXIndex sound) =>
        speaker.Voices.Single(voice => voice.Clip == SoundClips.ByIndex[sound]);

    /// <summary>Runs on for a while, and says whether the words were on the board at any time in it.</summary>
    private static bool Shows(TestLevel level, SpawnStringEffectType words, float seconds)
    {
        var shown = false;
        var end = level.World.Time.Elapsed + seconds;
        level.RunUntil(() =>
        {
            // The result is latched, since the banner may be gone again before the time is up.
            shown |= level.World.Named(SpawnStringEffect.Get(words)).Any();
            return level.World.Time.Elapsed >= end;
        });
        return shown;
    }
}
