using Kessa.Desktop;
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
