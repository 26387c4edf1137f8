/*
 * Checks how a press, drag or tap on the board becomes a swap, a refusal or nothing. Input events
 * are queued and taken in only as the world runs, so a test sends them, runs the level and then
 * reads the moves used, the sounds started or the turn of a piece. Drag sends a whole gesture at
 * once, while the tests about holding and busy boards send its parts themselves to let time pass
 * between them. A move is charged only for a swap that makes a match, so the used count tells a
 * good swap from a refused one.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Input;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class SwapTests
{
    /// <summary>The third piece of the lower row makes a three when it is swapped to the right, and none upward.</summary>
    private const string RightMatches = "y b y b\nr r g r";

    /// <summary>The angle of a drag from the right side, counted toward the top. A press alone is a tap.</summary>
    [Theory]
    [InlineData(29, 0, 0, "click")]
    [InlineData(30, 0, 1, "click swap")]
    [InlineData(40, 44, 1, "click swap")]
    [InlineData(40, -44, 1, "click swap")]
    [InlineData(40, 45, 0, "click swap mismatch")]
    [InlineData(40, 46, 0, "click swap mismatch")]
    public void A_drag_of_thirty_swaps_toward_the_side_it_points_to_within_45_degrees_and_a_shorter_one_is_a_tap(
        float length, float degrees, int movesUsed, string heard)
    {
        // The speaker is put in before the level is built, so that Heard can later ask which clips
        // were started.
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(RightMatches, prepare: world => world.Sound.Output = speaker);
        var refused = 0;
        level.Game.Events.SwapRefused += () => refused++;
        // At 44 degrees a drag of 40 goes only 40 × cos 44° ≈ 28.8 sideways and still swaps, so
        // the thirty is measured along the drag and not along the row. At 45 degrees it already
        // counts as upward, where green and yellow change places without a match.
        var angle = degrees * MathF.PI / 180;

        Drag(level, (2, 0), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length);

        Assert.Equal((movesUsed, heard), (level.Game.UsedMoveCount, Heard(speaker)));
        // The refusal event must come exactly once with a mismatch, and not at all for a tap or a
        // good swap.
        Assert.Equal(heard.Contains("mismatch") ? 1 : 0, refused);
    }

    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(1.2f, 0)]
    public void A_press_held_still_for_more_than_a_second_no_longer_swaps(float held, int movesUsed)
    {
        using var level = TestLevel.From(RightMatches);
        var from = level[2, 0].WorldPosition;

        // The gesture is sent in parts because the time between press and move is what is tested:
        // 0.8 seconds still swaps, 1.2 no longer does.
        level.World.Input.Send(InputEvent.Press(from));
        level.Run(held);
        level.World.Input.Send(InputEvent.Move(from + new Vector2(40, 0)));
        level.World.Input.Send(InputEvent.Release(from + new Vector2(40, 0)));
        level.Run(0.1f);
        level.Settle();

        Assert.Equal(movesUsed, level.Game.UsedMoveCount);
    }

    /// <summary>While play is suspended, or the board is busy, a press is forgotten; a drag after it swaps nothing.</summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("busy", 0)]
    [InlineData("suspended", 0)]
    public void A_press_is_forgotten_while_the_board_takes_no_move(string gate, int movesUsed)
    {
        using var level = TestLevel.From(RightMatches);
        var from = level[2, 0].WorldPosition;

        level.World.Input.Send(InputEvent.Press(from));
        level.Run(0.1f);
        // With no gate named the using statement gets null, which C# allows, and the same time
        // passes with the board open. The gate is released before the pointer moves on, so a press
        // that was merely put off would still swap and fail the test.
        using (gate == "busy" ? level.Game.Gates.Hold(Busy.Animating) : gate == "suspended" ? level.Game.Gates.SuspendPlay() : null)
        {
            level.Run(0.1f);
        }

        level.World.Input.Send(InputEvent.Move(from + new Vector2(40, 0)));
        level.World.Input.Send(InputEvent.Release(from + new Vector2(40, 0)));
        level.Run(0.1f);
        level.Settle();

        Assert.Equal(movesUsed, level.Game.UsedMoveCount);
    }

    [Fact]
    public void A_pointer_that_moves_on_after_a_tap_without_pressing_swaps_nothing_and_the_tap_sounds_once()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(RightMatches, prepare: world => world.Sound.Output = speaker);

        level.World.Input.Click(level[2, 0].WorldPosition);
        level.Run(0.1f);
        // This move has no press before it. It goes 40 to the right, which would be a matching
        // swap if the finished tap still counted as one.
        level.World.Input.Send(InputEvent.Move(level[2, 0].WorldPosition + new Vector2(40, 0)));
        level.Run(0.8f);

        Assert.Equal((0, "click"), (level.Game.UsedMoveCount, Heard(speaker)));
        // Heard tells only whether a sound was started, so a second click has to be ruled out by
        // counting.
        Assert.Equal(1, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.ClickBlock]));
    }

    /// <summary>A piece in a jail shakes when it is pressed; a free one shakes when it is dragged onto a jail.</summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void A_piece_that_cannot_be_swapped_that_way_shakes_and_the_move_is_kept(int from, int to)
    {
        using var level = TestLevel.From("y b y b\nr r g+# r");
        // The body is kept from before the drag, since it is the part of the piece that turns in a
        // shake.
        var shaken = level[from, 0].Chip!.Look.Body;

        // The sign of to - from gives the direction: from 2 to 1 drags 40 to the left, from 1 to 2
        // drags 40 to the right. Settling is left out so that the shake can be caught under way.
        Drag(level, (from, 0), new Vector2((to - from) * 40, 0), settles: false);
        level.Run(0.1f);

        Assert.NotEqual(0, shaken.Rotation);
        level.Settle();
        Assert.Equal(0, level.Game.UsedMoveCount);
    }

    [Fact]
    public void Two_swapped_pieces_pass_each_other_on_either_side_of_the_line_between_their_cells()
    {
        using var level = TestLevel.From(RightMatches);
        var (left, right) = (level[2, 0].WorldPosition, level[3, 0].WorldPosition);
        // The nodes are taken before the swap begins, so a and b go on meaning the same two pieces
        // whichever cell holds them later.
        var (a, b) = (level[2, 0].Chip!.Node, level[3, 0].Chip!.Node);

        level.BeginSwap((2, 0), (3, 0));
        // After 0.05 seconds the pieces are still between their cells, the only time at which
        // their paths can be told apart.
        level.Run(0.05f);

        Assert.True(a.WorldPosition.X > left.X && b.WorldPosition.X < right.X, $"{a.WorldPosition} {b.WorldPosition}");
        // Each factor is a piece's height over the line between the cells. The product is negative
        // only if one is above and the other below; a piece on the line gives zero and fails.
        Assert.True((a.WorldPosition.Y - left.Y) * (b.WorldPosition.Y - right.Y) < 0, $"{a.WorldPosition} {b.WorldPosition}");
    }

    /// <summary>
    /// Sends press, move and release together and runs the world until the queue is empty. With
    /// settles: false the caller gets the board as soon as the gesture is taken in; otherwise it
    /// also waits for whatever the gesture set off.
    /// </summary>
    private static void Drag(TestLevel level, BoardPosition from, Vector2 by, bool settles = true)
    {
        var start = level[from.X, from.Y].WorldPosition;
        level.World.Input.Send(InputEvent.Press(start));
        level.World.Input.Send(InputEvent.Move(start + by));
        level.World.Input.Send(InputEvent.Release(start + by));
        level.RunUntil(() => !level.World.Input.HasPending);
        if (settles)
        {
            level.Run(0.1f);
            level.Settle();
        }
    }

    /// <summary>
    /// Gives the words in the fixed order of the list, not in the order of playing, and each at
    /// most once. "click swap" therefore says that both were heard, but not which came first.
    /// </summary>
    private static string Heard(FakeSpeaker speaker)
    {
        (string Word, SFXIndex Sound)[] sounds =
            [("click", SFXIndex.ClickBlock), ("swap", SFXIndex.BlockSwap), ("mismatch", SFXIndex.BlockMismatch)];
        return string.Join(' ', sounds.Where(sound => speaker.Started.Contains(SoundClips.ByIndex[sound.Sound])).Select(sound => sound.Word));
    }
}
