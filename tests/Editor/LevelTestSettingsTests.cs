/*
 * Checks the defaults of the level test settings and the limits that their IsValid check puts on a
 * run.
 */
using Kessa.Editor.LevelTest;

namespace Kessa.Tests.Editor;

public sealed class LevelTestSettingsTests
{
    [Fact]
    public void A_run_starts_as_levels_1_to_100_at_three_times_the_speed()
    {
        var settings = new LevelTestSettings();

        Assert.Equal((1, 100, 3f, true), (settings.TestStartLevel, settings.TestEndLevel, settings.TestTimeScale, settings.IsValid));
    }

    [Theory]
    [InlineData(5, 5, 1f, true)]
    [InlineData(1, 135, 0.1f, true)]
    [InlineData(10, 9, 1f, false)]
    [InlineData(0, 5, 1f, false)]
    [InlineData(-1, 5, 1f, false)]
    [InlineData(1, 5, 0f, false)]
    [InlineData(1, 5, -2f, false)]
    public void A_run_must_go_upward_from_level_1_at_a_speed_above_0(int first, int last, float speed, bool starts)
    {
        // First and last may be equal, so 5 to 5 is a run of one level, while 10 to 9 is refused.
        var settings = new LevelTestSettings { TestStartLevel = first, TestEndLevel = last, TestTimeScale = speed };

        Assert.Equal(starts, settings.IsValid);
    }
}
