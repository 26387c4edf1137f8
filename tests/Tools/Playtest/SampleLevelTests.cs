/*
 * Lets the bot play each sample level with seeds 1 to 4 on one shared server. No play may end in
 * anything but a win or a loss, and one win among the four is enough.
 */
using Kessa.Tools.Playtest;
using Kessa.Tools.Samples;

namespace Kessa.Tests.Tools.Playtest;

public class SampleLevelTests
{
    public static TheoryData<string> Samples => [.. SampleLevels.Names];

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_bot_wins_a_level_of_every_mode_and_never_stalls_in_it(string sample)
    {
        using var server = new PlayServer();

        // ToList plays the four games once, as both assertions below go through the list.
        var plays = Enumerable.Range(1, 4)
            .Select(seed => PlayRecord.Of(SampleLevels.Read(sample), (ulong)seed, server))
            .ToList();

        Assert.All(plays, play => Assert.True(play.Outcome is Outcome.Win or Outcome.Loss, $"{play.Outcome}: {play.State}"));
        Assert.Contains(plays, play => play.Outcome == Outcome.Win);
    }
}
