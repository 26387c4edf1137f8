/*
 * Tests the text recipes for sounds: how patterns are placed and transposed, how a rendered note
 * sounds, and how mistakes are reported. Read puts an instrument line before the recipe and
 * expects exactly one clip from it.
 */
using Kessa.Baker.Audio.Recipes;
using Kessa.Baker.Audio.Synthesis;
using Kessa.Baker.Baking;
using Kessa.Engine.Audio;

namespace Kessa.Tests.Baker.Audio;

public sealed class RecipeTests
{
    [Fact]
    public void A_pattern_is_placed_and_transposed_by_the_notes_that_play_it()
    {
        // The pattern is written relative to C4. Its two-step note and the rest take 1.5 beats, so
        // the chord falls at 1 + 1.5 = 2.5. The second note starts one step of 4 later, at 5, and
        // F#4 lifts everything by 6: 60 becomes 66, and 64 and 67 become 70 and 73.
        var clip = Read("""
            pattern figure
            play sine step=0.5 C4:2 r E4+G4  # a comment
            clip tune
            play figure at=1 step=4
              | C4 | F#4 |
            """);

        Assert.Equal(
            [(1, 60), (2.5, 64), (2.5, 67), (5, 66), (6.5, 70), (6.5, 73)],
            clip.Notes.Select(note => (note.Start, note.Pitches.Single())));
    }

    [Fact]
    public void A_note_sounds_at_its_pitch_and_the_loudness_asked_for()
    {
        var frames = ClipRenderer.Render(Read("clip tone loudness=-20 room=0\nplay sine step=2 B5"));

        // One second from the middle of the note, away from its start and end. The upward zero
        // crossings in it are its frequency, and B5 is about 987.8 Hz.
        var second = frames[(WaveFormat.SampleRate / 2)..][..WaveFormat.SampleRate];
        Assert.InRange(second.Zip(second[1..]).Count(pair => pair.First.X < 0 && pair.Second.X >= 0), 987, 988);

        // Near 1 kHz, a sine on both speakers has as many LUFS as its peak has decibels.
        Assert.Equal(-20, 20 * Math.Log10(second.Max(frame => frame.X)), tolerance: 0.3);
    }

    /// <summary>
    /// Line numbers are one higher than in the recipe shown, because Read puts the instrument line
    /// first.
    /// </summary>
    [Theory]
    [InlineData("clip a\nplay tuba C4", 3, "tuba")]
    [InlineData("clip a\nplay sine H4", 3, "H4")]
    [InlineData("clip a\nplay sine gian=3", 3, "gian")]
    [InlineData("clip a\nplay sine pan=2", 3, "from -1 to 1")]
    [InlineData("clip a\nplay sine C4 C4\n| C4:3 |", 4, "a bar of 3")]
    [InlineData("clip a loop=1\nplay sine at=1", 2, "after its loop")]
    [InlineData("clip ../a\nplay sine", 2, "name")]
    [InlineData("clip a", 2, "plays nothing")]
    public void A_slip_is_reported_with_its_line(string recipe, int line, string problem)
    {
        var error = Assert.Throws<BakeException>(() => Read(recipe));

        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Message);
    }

    private static ClipRecipe Read(string recipe) => new RecipeBook().Read("test.txt", $"instrument sine\n{recipe}").Single();
}
