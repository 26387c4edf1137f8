using System.CommandLine;
using Kessa.Desktop;

namespace Kessa.Tools.SaveChecks;

/// <summary>
/// The <c>check-saves</c> verb: reads the journal that starts with KESSA_SAVE_JOURNAL wrote, and fails unless every start
/// loaded the last completed save or, after a kill in a save, the one under way.
/// </summary>
public static class CheckSavesCommand
{
    public static Command Create()
    {
        var journal = new Argument<FileInfo>("journal") { Description = "The journal that the starts wrote." };
        var command = new Command("check-saves", "Check that every start loaded the last save that reached the disk.")
        {
            journal,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(journal), parsed.InvocationConfiguration));
        return command;
    }

    private static int Run(FileInfo journal, InvocationConfiguration console)
    {
        if (!journal.Exists)
        {
            return CommandLine.Fail($"There is no journal at {journal.FullName}.");
        }

        var check = JournalCheck.Of(File.ReadAllLines(journal.FullName));
        foreach (var fault in check.Faults)
        {
            console.Error.WriteLine(fault);
        }

        if (check.StartsChecked == 0)
        {
            return CommandLine.Fail("The journal has no start after a first one, so nothing was checked.");
        }

        console.Output.WriteLine(
            $"{check.StartsChecked} starts checked against {check.Saves} saves; {check.StartsAfterACutSave} came after a "
            + $"save cut short, {check.KillsInASave} of them by a kill inside it; {check.Faults.Count} loaded what no save left.");
        return check.Faults.Count == 0 ? 0 : 1;
    }
}
