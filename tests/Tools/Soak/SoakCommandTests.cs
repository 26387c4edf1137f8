/*
 * Runs the soak command with a data folder that a plain file blocks, and checks that it ends with
 * code 1 and one line on the error writer.
 */
using System.CommandLine;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Tools.Soak;

public sealed class SoakCommandTests
{
    [Theory]
    [InlineData("saves", "it is a file, not a folder.")]
    [InlineData("saves/game", "{0} is a file, not a folder.")]
    public void A_data_folder_that_cannot_be_used_is_turned_away_in_one_line_before_anything_plays(string path, string reason)
    {
        using var folder = new ScratchFolder();
        // The file takes the place of the first folder and blocks the parent of the second.
        folder.Write("saves", "");
        var error = new StringWriter();

        var code = SoakCommand.Create().Parse(["--minutes", "1", "--data-dir", folder.PathOf(path)])
            .Invoke(new InvocationConfiguration { Error = error });

        var refusal = $"The data folder {folder.PathOf(path)} cannot be used: {string.Format(reason, folder.PathOf("saves"))}";
        Assert.Equal((1, refusal), (code, error.ToString().Trim()));
    }
}
