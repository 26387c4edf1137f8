/*
 * Checks that a server failure turns a play into an error, and that a report's hash depends on the
 * outcome and the moves.
 */
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;
using Kessa.Tools.Samples;

namespace Kessa.Tests.Tools.Playtest;

public class PlayRecordTests
{
    [Fact]
    public void A_play_in_which_the_server_failed_is_an_error_that_names_it()
    {
        using var folder = new ScratchFolder();
        var notAFolder = Path.Combine(folder.Path, "database");
        // A file stands where the server is told to keep its data directory, which makes it fail
        // to answer.
        File.WriteAllText(notAFolder, "");
        using var server = new PlayServer(new LocalServerOptions { DataDirectory = notAFolder });

        var play = PlayRecord.Of(SampleLevels.Read(SampleLevels.Names.First()), 1, server);

        Assert.Equal(Outcome.Error, play.Outcome);
        Assert.StartsWith("server: The local server could not answer", play.State);
    }

    [Fact]
    public void The_hash_of_the_plays_covers_their_outcomes_and_moves()
    {
        // The second play differs from the first only in outcome, the third only in moves, so
        // three distinct hashes prove that both count.
        PlayRecord[] plays = [new(Outcome.Win, "board", 5), new(Outcome.Loss, "board", 5), new(Outcome.Win, "board", 6)];

        Assert.Equal(3, plays.Select(play => LevelReport.Of(1, [play]).Hash).Distinct().Count());
    }
}
