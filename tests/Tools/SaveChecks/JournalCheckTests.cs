/*
 * Checks that the journal of saves and starts shows whether a start loaded what the disk held.
 * Worlds made by Start write to a journal in a scratch folder, while their preferences go to a
 * disk that can refuse operations, so a broken disk leaves the journal whole. Check then reads the
 * journal back and lists its faults. One test feeds it journal lines written by hand instead.
 */
using Kessa.Desktop.SaveChecks;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;
using Kessa.Tools.SaveChecks;

namespace Kessa.Tests.Tools.SaveChecks;

/// <summary>Real worlds write the journal; the disk dies at a chosen step of a save, as it would in a kill.</summary>
public sealed class JournalCheckTests : IDisposable
{
    private readonly ScratchFolder scratch = new();
    private FailingFileSystem disk = new();

    private string JournalPath => scratch.PathOf("journal.jsonl");

    /// <summary>
    /// Built anew at each use, so it follows the disk field when a test puts in another disk.
    /// </summary>
    private DataFolder Folder => new(disk, "");

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void A_start_after_a_kill_at_any_step_of_a_save_loaded_what_the_disk_held()
    {
        var outcomes = new HashSet<int>();
        // Each round lets one more disk operation through before the disk dies. If a save takes
        // three operations, step 0 refuses the first, step 2 the third, and step 3 none, which
        // ends the loop after that round.
        for (var (step, isPastTheEnd) = (0, false); !isPastTheEnd; step++)
        {
            // A fresh disk and no journal keep the rounds apart; otherwise hammers and starts
            // would add up.
            disk = new FailingFileSystem();
            File.Delete(JournalPath);
            using (var world = Start())
            {
                Buy(world);
                var operations = 0;
                disk.Refuses = (_, _) => operations++ >= step;
                Buy(world);
                isPastTheEnd = operations <= step;
            }

            // The disk works again only after the first world is disposed, so a save that was cut
            // short cannot be finished while that world closes.
            disk.Refuses = (_, _) => false;
            using (var restarted = Start())
            {
                outcomes.Add(restarted.Preferences.GetInt("hammers"));
            }

            var check = Check();
            Assert.Empty(check.Faults);
            // Two worlds started in this round, but the first found an empty disk and no earlier
            // save to be compared with.
            Assert.Equal(1, check.StartsChecked);
        }

        // Both results must turn up: 1 hammer where the kill came before the new save counted, 2
        // where it came after.
        Assert.Equal([1, 2], outcomes.Order());
    }

    [Fact]
    public void A_start_that_loads_the_save_before_a_completed_one_is_caught_with_the_keys_it_lost()
    {
        using (var world = Start())
        {
            Buy(world);
            // This text holds 1 hammer and no name. Putting it back after two later saves makes
            // the next start load a state that the journal knows to be outdated.
            var older = Folder.ReadText("preferences.json")!;
            Buy(world);
            world.Preferences.SetString("name", "Zoë");
            world.Run();
            Folder.ReplaceAtomically("preferences.json", older);
        }

        // Starting is enough, as the start itself records in the journal what it loaded.
        using (Start())
        {
        }

        var fault = Assert.Single(Check().Faults);
        Assert.Contains("hammers \"2\" -> \"1\"", fault);
        Assert.Contains("name \"Zoë\" -> (absent)", fault);
        Assert.DoesNotContain("under way", fault);
    }

    /// <summary>
    /// The bar stands for a line break. In the first journal the broken piece is the last line and
    /// is forgiven; in the second it has lines after it and counts as one fault.
    /// </summary>
    [Theory]
    [InlineData("""{"loaded":{"a":"1"}}|{"storing":{"set":{"a":"2"},"removed":[]}}|{"stor""", 0)]
    [InlineData("""{"loaded":{"a":"1"}}|{"stor|{"storing":{"set":{"a":"2"},"removed":[]}}|{"loaded":{"a":"2"}}""", 1)]
    public void A_kill_may_cut_the_last_line_of_the_journal_short_but_no_other(string journal, int unreadable)
    {
        var check = JournalCheck.Of(journal.Split('|'));

        Assert.Equal(unreadable, check.Faults.Count);
        Assert.All(check.Faults, fault => Assert.Contains("cannot be read", fault));
    }

    /// <summary>
    /// The first call leaves 99 coins and 1 hammer, the second 98 and 2, so the hammers tell which
    /// save a later start has loaded.
    /// </summary>
    private static void Buy(World world)
    {
        world.Preferences.SetInt("coins", world.Preferences.GetInt("coins", 100) - 1);
        world.Preferences.SetInt("hammers", world.Preferences.GetInt("hammers") + 1);
        world.Run();
    }

    private World Start() => new(new WorldOptions { Data = Folder, PreferenceJournal = new SaveJournal(JournalPath) });

    private JournalCheck Check() => JournalCheck.Of(File.ReadAllLines(JournalPath));
}
