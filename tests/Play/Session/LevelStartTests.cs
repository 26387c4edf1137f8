/*
 * Checks what a level sets up as it starts: its jingle and music, the tip it opens, the name it
 * gives to crash reports and the moves that a winning streak costs. Each test puts its speaker,
 * server options or player state in place through the prepare callback, because the level reads
 * them while it starts. The server options and the player are singletons, reached through their
 * Instance.
 */
using Kessa.Core.Diagnostics;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class LevelStartTests
{
    /// <summary>
    /// Each mode opens with its jingle, over the silence of the tune that played before, and the level's music follows
    /// when the jingle is over.
    /// </summary>
    [Theory]
    [InlineData("mode Score", 3.6)]
    [InlineData("mode BringDown", 3.6)]
    [InlineData("mode Mirelane; entrance 0,0", 3.6)]
    [InlineData("mode RescueVS", 4.366)]
    [InlineData("mode RescueGingerMan", 4.366)]
    [InlineData("mode Jelly", 2.7)]
    [InlineData("mode Digging; scroll Up", 2.7)]
    [InlineData("mode CollectCracker", 0)]
    public void The_music_waits_for_the_jingle_of_the_level_s_mode(string lines, double seconds)
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From("r r g r - b y b b", lines, prepare: world =>
        {
            // The speaker has to be attached before the lobby tune plays, so that there is a tune
            // on record for the level to silence.
            world.Sound.Output = speaker;
            world.Sound.PlayMusic(Music.Lobby);
        });
        var jingle = SoundClips.ByIndex[SFXIndex.GameStartGoalTargetNormal];
        // A time of 0 marks a mode without a jingle, whose music is due at once.
        Assert.Equal(seconds > 0, speaker.Started.Contains(jingle));
        Assert.DoesNotContain(Music.Lobby, speaker.Audible);

        level.RunUntil(() => speaker.Audible.Contains(Music.Level));

        var music = speaker.Voices.First(voice => voice.Clip == Music.Level);
        // The start can only fall on a frame, so up to two frames of delay are allowed, but none
        // ahead of the jingle's end.
        Assert.InRange(music.StartedAt, seconds, seconds + (2 * WorldRuns.Frame));
    }

    [Fact]
    public void A_level_won_before_its_jingle_is_over_never_starts_the_level_s_music()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From("r r g r - b y b b", "moves 1; goal red 3", prepare: world => world.Sound.Output = speaker);

        level.Swap((3, 0), (2, 0));
        // This guards the set-up: the win must come while the jingle of 3.6 seconds is still
        // playing, or the check below would prove nothing.
        Assert.True(level.Game.IsGameResult && level.World.Time.Elapsed < 3.6);
        level.Run(3);

        Assert.DoesNotContain(Music.Level, speaker.Started);
    }

    /// <summary>The server lists the levels that open a tip, the first tip's level first.</summary>
    [Theory]
    [InlineData(7, new[] { 1 })]
    [InlineData(8, new int[0])]
    public void A_level_opens_the_tip_that_the_server_lists_it_for_and_crash_reports_name_the_level(int gid, int[] tips)
    {
        var map = TestLevel.Parse("r r g r - b y b b");
        map.Gid = gid;
        using var level = new TestLevel(map, prepare: _ =>
            ServerDataTable.Instance.Options = ServerDataTable.Instance.Options with { TutorialOpenLevel = [5, 7, 9] });

        // The tip is the zero-based place of the level in the list, so 7 in [5, 7, 9] opens tip 1,
        // while 8 is not listed and opens none.
        Assert.Equal(tips, level.Shell.Tips);
        Assert.Equal($"{gid}", CrashReport.Instance.CustomKeys["gid"]);
    }

    [Fact]
    public void Without_balancing_a_winning_streak_takes_moves_away()
    {
        var map = TestLevel.Parse("r r g r - b y b b", "moves 20");
        map.Gid = 30;
        using var level = new TestLevel(map, prepare: _ =>
        {
            var table = ServerDataTable.Instance;
            table.Options = table.Options with
            {
                WinningStreakEvent = new() { Enabled = true, StartLevel = 3, DecreaseMoveCount1 = 2, DecreaseMoveCount2 = 3 },
            };
            var player = PlayerDataManager.Instance;
            player.Levels.CurrentLevelNo = 30;
            player.Streak.IncreaseWinningStreakCount();
            player.Streak.IncreaseWinningStreakCount();
        });

        // Two wins in a row select the second decrease, leaving 17 moves; the first would have
        // left 18.
        Assert.Equal(20 - 3, level.Game.MoveCount);
    }
}
