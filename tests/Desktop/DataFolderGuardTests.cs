using Kessa.Desktop;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Kessa.Tests.Desktop;

public sealed class DataFolderGuardTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_second_copy_is_kept_out_until_the_first_has_ended()
    {
        using (var first = FolderLock.TryTake(folder.FullName))
        {
            Assert.NotNull(first);
            Assert.Null(FolderLock.TryTake(folder.FullName));
        }

        using var next = FolderLock.TryTake(folder.FullName);
        Assert.NotNull(next);
    }

    [Fact]
    public void The_log_stays_bounded_and_keeps_the_newest_lines()
    {
        var log = new FileLog(folder.FullName, new FakeTimeProvider(), TextWriter.Null);
        for (var line = 0; line < 100; line++)
        {
            log.LogInformation("{Filling} line {Line}", new string('x', FileLog.MostBytes / 20), line);
        }

        Assert.Equal([FileLog.FileName, FileLog.PreviousFileName], folder.GetFiles().Select(file => file.Name).Order());
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), FileLog.MostBytes / 2, 2 * FileLog.MostBytes);
        Assert.EndsWith("line 99", File.ReadLines(Path.Combine(folder.FullName, FileLog.FileName)).Last());
    }

    [Theory]
    [InlineData("a file", "it is a file, not a folder.")]
    [InlineData("a file/saves", "{0} is a file, not a folder.")]
    public void A_data_folder_that_a_file_is_in_the_way_of_is_turned_away_in_one_line(string path, string reason)
    {
        var file = Path.Combine(folder.FullName, "a file");
        File.WriteAllText(file, "");
        var full = Path.Combine(folder.FullName, path);

        Assert.Equal($"The data folder {full} cannot be used: {string.Format(reason, file)}", DataFolderCheck.Refusal(full));
    }

    [Fact]
    public void A_data_folder_that_is_not_there_yet_is_made_and_left_empty()
    {
        var full = Path.Combine(folder.FullName, "not made yet", "saves");

        Assert.Null(DataFolderCheck.Refusal(full));
        Assert.Empty(Directory.EnumerateFileSystemEntries(full));
    }

    [Theory]
    [InlineData("Write")]
    [InlineData("Delete")]
    public void A_data_folder_that_refuses_to_be_written_is_turned_away_with_the_disks_reason(string refused)
    {
        var disk = new FailingFileSystem { Refuses = (operation, _) => operation == refused };

        var refusal = DataFolderCheck.Refusal(new DataFolder(disk, "/nowhere/saves"));

        Assert.Equal("The data folder /nowhere/saves cannot be used: The disk refuses.", refusal);
    }

    // The system's words, as the runtime gives them for the file that it was writing; that file is the check's own.
    [Theory]
    [InlineData("Access", "", "this user may not write in it.")]
    [InlineData("Access", "not made/saves", "this user may not make it in {0}.")]
    [InlineData("NotFound", "not made/saves", "no folder can be made in {0}.")]
    [InlineData("ReadOnly", "", "Read-only file system.")]
    public void A_data_folder_that_the_system_refuses_is_named_with_what_is_wrong_with_it_and_not_with_the_check_s_file(
        string failure, string path, string reason)
    {
        var full = Path.Combine(folder.FullName, path).TrimEnd('/');
        var disk = new FailingFileSystem
        {
            Refuses = (_, _) => true,
            Failure = file => failure switch
            {
                "Access" => new UnauthorizedAccessException($"Access to the path '{file}' is denied."),
                "NotFound" => new FileNotFoundException($"Could not find file '{file}'."),
                _ => new IOException($"Read-only file system : '{file}'"),
            },
        };

        var refusal = DataFolderCheck.Refusal(new DataFolder(disk, full));

        Assert.Equal($"The data folder {full} cannot be used: {string.Format(reason, folder.FullName)}", refusal);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_stops_neither_the_lock_nor_the_log()
    {
        var blocked = Path.Combine(folder.FullName, "a file");
        File.WriteAllText(blocked, "");
        var echo = new StringWriter();

        using var taken = FolderLock.TryTake(blocked);
        new FileLog(blocked, new FakeTimeProvider(), echo).LogWarning("Still heard");

        Assert.NotNull(taken);
        Assert.Contains("Still heard", echo.ToString());
    }
}
