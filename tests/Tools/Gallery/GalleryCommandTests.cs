/*
 * Runs the gallery command in-process with an --only prefix that matches no page, and checks that
 * it fails with one helpful line and writes nothing.
 */
using System.CommandLine;
using Kessa.Tests.Support;

namespace Kessa.Tests.Tools.Gallery;

public sealed class GalleryCommandTests
{
    [Fact]
    public void A_prefix_that_no_page_has_is_answered_in_one_line_with_the_prefixes_that_there_are()
    {
        using var folder = new ScratchFolder();
        var error = new StringWriter();

        var code = Kessa.Tools.Program.Commands().Parse(["gallery", "--out", folder.PathOf("pages"), "--only", "lobby-"])
            .Invoke(new InvocationConfiguration { Error = error });

        var line = Assert.Single(error.ToString().TrimEnd().Split('\n'));
        const string Start = "No page's name starts with 'lobby-'. They start with ";
        Assert.StartsWith(Start, line);
        // Cuts the sentence down to its list, without the closing full stop, so that whole
        // prefixes are compared.
        var listed = line[Start.Length..].TrimEnd('.').Split(", ").ToHashSet();
        // Further prefixes may be listed; only these must be.
        Assert.Superset(new HashSet<string> { "level-", "play-", "popup-", "room-", "editor" }, listed);

        // "editor" already takes in "editor-pieces" and the rest.
        Assert.DoesNotContain("editor-", listed);
        Assert.Equal(1, code);
        // The refusal has to come before the output folder is created.
        Assert.False(Directory.Exists(folder.PathOf("pages")));
    }
}
