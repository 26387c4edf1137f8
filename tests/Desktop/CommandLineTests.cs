/*
 * Checks the exact wording of the complaints about mistyped command lines, for the game and for
 * its tools. Each line is parsed but not run, so no server starts and no folder is touched.
 * `ParseComplaint.Of` turns the parse result into one sentence, or into null when there is nothing
 * to complain about, and the last two tests rely on that null.
 */
using Kessa.Desktop;

namespace Kessa.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Constants, because attribute arguments must be known at compile time. The names stand in the
    /// order in which the complaints list them, so a new, renamed or moved option or command has to
    /// be changed here too.
    /// </summary>
    private const string PlaytestOptions = "--levels, --rows, --generated, --boosters, --plays, --seed, --json, --chart and --against";
    private const string Tools = "gallery, serve, export, playtest, soak, bench and check-saves";

    /// <summary>
    /// A repeated option is refused with both values named, so neither wins silently. A wrong
    /// option or an extra word after a scene gets the same list of what is taken as one without a
    /// scene.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "There is no option --bogus; it takes <editor|level-test> and the options --data-dir, --server and --language.")]
    [InlineData("editor --bogus", "There is no option --bogus; it takes <editor|level-test> and the options --data-dir, --server and --language.")]
    [InlineData("editor extra", "'extra' was not expected; it takes <editor|level-test> and the options --data-dir, --server and --language.")]
    [InlineData("bogus", "There is no scene 'bogus'; give editor or level-test, or nothing for the game.")]
    [InlineData("--server", "--server needs a value. A game server to use instead of the one that runs inside the game.")]
    [InlineData("--language fr --language de", "--language is given more than once (fr, de); give it once.")]
    [InlineData("--language xx", "'xx' is no language of the game. These are: en, kr, jp, fr, it, de, es, ru, id, pt, ar, cn, tw, th, fi, nl, tr, vi, uk, pl, and their locale names.")]
    [InlineData("--server ftp://here", "--server takes an http or https address, such as http://127.0.0.1:8080.")]
    public void A_mistake_on_the_game_s_command_line_is_named_with_what_is_taken_instead(string line, string complaint) =>
        Assert.Equal(complaint, ParseComplaint.Of(GameCommand.Create().Parse(line)));

    /// <summary>
    /// One complaint is given even where two would fit: "check-saves --bogus" also lacks its
    /// journal, but only the unknown option is named. The escaped quotes pass an empty folder name,
    /// which is told apart from a missing value. Port 99999 is a whole number but lies above 65535,
    /// so the complaint states the range.
    /// </summary>
    [Theory]
    [InlineData("", $"Give a command: {Tools}.")]
    [InlineData("bogus", $"There is no command 'bogus'; the commands are {Tools}.")]
    [InlineData("--bogus", $"There is no option --bogus; the commands are {Tools}.")]
    [InlineData("playtest --bogus", $"There is no option --bogus for playtest; it takes the options {PlaytestOptions}.")]
    [InlineData("playtest --plays 1 2", $"'2' was not expected for playtest; it takes the options {PlaytestOptions}.")]
    [InlineData("playtest --plays abc", "--plays takes a whole number, not 'abc'. The plays of each level.")]
    [InlineData("bench --json extra", "'extra' was not expected for bench; it takes the option --json.")]
    [InlineData("serve --port 99999", "--port takes a whole number from 0 to 65535, not '99999'. The port to listen on; 0 picks a free one.")]
    [InlineData("serve --port", "--port needs a value, a whole number from 0 to 65535. The port to listen on; 0 picks a free one.")]
    [InlineData("soak --minutes x", "--minutes takes a number such as 2.5, not 'x'. How long to run, by the wall clock.")]
    [InlineData("gallery", "gallery needs --out DIR. Where the pictures go.")]
    [InlineData("soak --data-dir \"\"", "--data-dir needs a folder.")]
    [InlineData("check-saves", "check-saves needs <journal>. The journal that the starts wrote.")]
    [InlineData("check-saves --bogus", "There is no option --bogus for check-saves; it takes <journal>.")]
    public void A_mistake_on_a_tool_s_command_line_is_named_with_what_is_taken_instead(string line, string complaint) =>
        Assert.Equal(complaint, ParseComplaint.Of(Kessa.Tools.Program.Commands().Parse(line)));

    /// <summary>
    /// Languages may be given as the game's codes or as locale names, with a hyphen or an
    /// underscore. Asking for help is no mistake either.
    /// </summary>
    [Theory]
    [InlineData("editor --language fr --data-dir here --server http://127.0.0.1:8080")]
    [InlineData("level-test --help")]
    [InlineData("--language zh")]
    [InlineData("--language zh-TW")]
    [InlineData("--language pt_BR")]
    public void A_sound_game_command_line_has_no_complaint(string line) =>
        Assert.Null(ParseComplaint.Of(GameCommand.Create().Parse(line)));

    /// <summary>
    /// These sit close to the limits: port 0 is the lowest allowed, -3 must be read as the seed's
    /// value and not as an option, and minutes may be a fraction.
    /// </summary>
    [Theory]
    [InlineData("serve --port 0")]
    [InlineData("playtest --plays 1 --seed -3")]
    [InlineData("soak --minutes 0.5")]
    public void A_sound_tool_command_line_has_no_complaint(string line) =>
        Assert.Null(ParseComplaint.Of(Kessa.Tools.Program.Commands().Parse(line)));
}
