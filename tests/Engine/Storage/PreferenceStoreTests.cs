/*
 * Checks that saved preferences survive refused disk operations, damaged files and restarts. Most
 * tests fill an in-memory disk through Prepare, set its Refuses callback or overwrite a file, then
 * start a world on it and make purchases with Buy. HammersAfterRestart opens the same disk with a
 * second world and reads what was really stored. The disk field is shared by these helpers, so
 * refusals must be set after Prepare, which replaces the disk.
 */
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Storage;

/// <summary>Every frame of these tests pays one coin for one hammer, so a torn frame shows in the sum.</summary>
public sealed class PreferenceStoreTests
{
    private const string File = "preferences.json";
    private const int Coins = 100;
    /// <summary>
    /// In seconds of world time. One run of this length holds a single retry, as the full disk test
    /// counts.
    /// </summary>
    private const float LongerThanARetry = 6;

    private readonly TestLog log = new();
    private FailingFileSystem disk = new();

    /// <summary>
    /// Built anew at each use, so it follows the disk field when Prepare puts another disk there.
    /// </summary>
    private DataFolder Folder => new(disk, "");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_at_any_step_leaves_the_old_or_the_new_frame_whole(bool isDamaged)
    {
        var outcomes = new HashSet<int>();
        // The number of operations need not be known. Each pass allows one more than the last, and
        // the loop ends once a purchase needs no more than were allowed, that is, when nothing in
        // it was refused.
        for (var (step, isPastTheEnd) = (0, false); !isPastTheEnd; step++)
        {
            var before = Prepare(isDamaged);
            using (var world = Start())
            {
                var operations = 0;
                // Refuses this operation and all later ones, as if the process had died there.
                // Step 0 lets nothing through, step 2 lets two operations pass.
                disk.Refuses = (_, _) => operations++ >= step;
                Buy(world);
                isPastTheEnd = operations <= step;
            }

            outcomes.Add(HammersAfterRestart() - before);
        }

        // A difference of 0 is the old frame and 1 the new. Both must turn up, which shows that
        // the steps really covered the moment when the new frame takes over.
        Assert.Equal([0, 1], outcomes.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whichever_operation_fails_from_the_start_onwards_nothing_is_lost(bool isDamaged)
    {
        for (var (step, isPastTheEnd) = (0, false); !isPastTheEnd; step++)
        {
            var before = Prepare(isDamaged);
            var operations = 0;
            // Exactly one operation fails here and the later ones succeed. It is set before the
            // world starts, so the reads at the start are covered too.
            disk.Refuses = (_, _) => operations++ == step;

            using var world = Start();
            Buy(world);
            Buy(world);
            world.Run(LongerThanARetry);
            isPastTheEnd = operations <= step;

            // The first world is still open at this point, so both purchases must have reached the
            // disk without the help of a quit.
            Assert.Equal(before + 2, HammersAfterRestart());
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"coins\": \"9")]
    [InlineData("[1]")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_yields_to_the_previous_copy_and_is_set_aside(string damage)
    {
        Prepare(isDamaged: false);
        // Two rounds show that the damaged text never becomes the previous copy. The purchase in
        // round one stores 2 hammers and must leave 1 in the previous copy, so round two starts
        // from 1 again. The set-aside files are numbered, so the second does not replace the
        // first.
        foreach (var number in (int[])[1, 2])
        {
            Folder.ReplaceAtomically(File, damage);
            using var world = Start();
            Assert.Equal(1, world.Preferences.GetInt("hammers"));

            Buy(world);
            Assert.Equal(damage, Folder.ReadText($"preferences.damaged-{number}.json"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_with_a_text_too_long_to_write_back_is_damaged_and_the_previous_copy_plays_on(bool isKey)
    {
        Prepare(isDamaged: false);
        var tooLong = new string('x', PreferenceStore.MostCharacters + 1);
        // Both texts are well-formed JSON and claim 9 hammers. Reading 1 below shows that the copy
        // is rejected as a whole, not just the entry that is too long.
        var damage = isKey ? $$"""{ "{{tooLong}}": "1", "hammers": "9" }""" : $$"""{ "hammers": "9", "name": "{{tooLong}}" }""";
        Folder.ReplaceAtomically(File, damage);

        using (var world = Start())
        {
            Assert.Equal(1, world.Preferences.GetInt("hammers"));
            Buy(world);
        }

        Assert.Equal(damage, Folder.ReadText("preferences.damaged-1.json"));
        Assert.Equal(2, HammersAfterRestart());
    }

    [Fact]
    public void The_longest_text_the_store_takes_is_written_and_read_back_even_when_every_character_is_escaped()
    {
        // A control character takes six characters when escaped in JSON, and a quotation mark
        // takes at least two, so the file grows far beyond the length of the texts. The limit
        // therefore has to count characters before escaping.
        var longest = new string('\u0001', PreferenceStore.MostCharacters);
        using (var world = Start())
        {
            world.Preferences.SetString(new string('"', PreferenceStore.MostCharacters), longest);
            // One character over the limit is refused when it is set, and the name must stay empty
            // after the restart.
            Assert.Throws<ArgumentOutOfRangeException>(() => world.Preferences.SetString("name", longest + "x"));
            Buy(world);
        }

        using var restarted = Start();
        Assert.Equal(longest, restarted.Preferences.GetString(new string('"', PreferenceStore.MostCharacters)));
        Assert.Empty(restarted.Preferences.GetString("name"));
    }

    /// <summary>
    /// Null stands for a file that does not exist. A damaged copy with no good one beside it counts
    /// as lost, even when the current file is just missing; a good previous copy is a rescue, and
    /// no files at all mean a new player.
    /// </summary>
    [Theory]
    [InlineData("{", "\0", true)]
    [InlineData("{", null, true)]
    [InlineData(null, "{", true)]
    [InlineData("{", "{ \"hammers\": \"1\" }", false)]
    [InlineData(null, null, false)]
    public void Every_copy_lost_to_damage_is_told_apart_from_a_new_player_and_from_a_rescue(
        string? current, string? previous, bool isLost)
    {
        disk = new FailingFileSystem();
        foreach (var (name, text) in new[] { (File, current), ("preferences.previous.json", previous) })
        {
            if (text is not null)
            {
                Folder.ReplaceAtomically(name, text);
            }
        }

        using var world = Start();

        Assert.Equal(isLost, world.Preferences.LostEveryCopy);
    }

    [Fact]
    public void A_saved_game_that_was_out_of_reach_at_the_start_is_not_written_over()
    {
        Prepare(isDamaged: false);
        var saved = Folder.ReadText(File);
        // The saved game is intact but cannot be read while the world starts. Once the disk
        // answers again, the new purchases must not destroy it, so its exact text has to turn up
        // in the set-aside file.
        disk.Refuses = (_, _) => true;
        using var world = Start();
        Buy(world);

        disk.Refuses = (_, _) => false;
        world.Run(LongerThanARetry);
        Buy(world);

        Assert.Equal(saved, Folder.ReadText("preferences.damaged-1.json"));
    }

    [Fact]
    public void A_full_disk_is_logged_once_and_tried_again_now_and_then()
    {
        using var world = Start();
        var writes = 0;
        // Counts all writes but refuses two: the one from the purchase and the first retry. The
        // second long run brings the write that succeeds, and the two failures together may leave
        // one log line.
        disk.Refuses = (operation, _) => operation == nameof(disk.Write) && ++writes <= 2;

        Buy(world);
        world.Run(LongerThanARetry);
        Assert.Equal(2, writes);
        world.Run(LongerThanARetry);

        Assert.Contains("cannot be written", Assert.Single(log.Lines));
        Assert.False(world.Preferences.IsFailing);
        Assert.Equal(1, HammersAfterRestart());
    }

    [Fact]
    public void Any_text_survives_on_a_real_disk_and_quitting_stores_the_unfinished_frame()
    {
        const string Name = "\"민지\" \\ \n 🏠";
        using var scratch = new ScratchFolder();
        var options = new WorldOptions { Data = DataFolder.OnDisk(scratch.PathOf("not made yet")) };
        using (var world = new World(options))
        {
            world.Preferences.SetString("name", Name);
            // The emoji is a surrogate pair, so cutting the last char leaves half of it, which is
            // not valid Unicode. It must not keep the other entry from being stored.
            world.Preferences.SetString("half an emoji", Name[..^1]);
        }

        using var restarted = new World(options);
        Assert.Equal(Name, restarted.Preferences.GetString("name"));
    }

    private static void Buy(World world)
    {
        // The first purchase starts from the default of 100 coins and leaves 99 coins and 1
        // hammer. Both values are set before the frame runs, so they belong in the same save.
        world.Preferences.SetInt("coins", world.Preferences.GetInt("coins", Coins) - 1);
        world.Preferences.SetInt("hammers", world.Preferences.GetInt("hammers") + 1);
        world.Run();
    }

    private World Start() => new(new WorldOptions { Data = Folder, Log = log });

    /// <returns>The hammers in the newest good copy.</returns>
    private int Prepare(bool isDamaged)
    {
        disk = new FailingFileSystem();
        using var world = Start();
        // Two purchases leave 2 hammers in the current file and 1 in the previous copy. Spoiling
        // the current one therefore makes 1 the newest good count.
        Buy(world);
        Buy(world);
        if (isDamaged)
        {
            Folder.ReplaceAtomically(File, "{");
        }

        return isDamaged ? 1 : 2;
    }

    private int HammersAfterRestart()
    {
        // Lifts any refusals first, since the question is what was stored. Coins and hammers must
        // still add up to 100, so a save that mixed two frames fails here, whichever test called.
        disk.Refuses = (_, _) => false;
        using var world = Start();
        var hammers = world.Preferences.GetInt("hammers");
        Assert.Equal(Coins, world.Preferences.GetInt("coins") + hammers);
        return hammers;
    }
}
