/*
 * Fills a data folder by really playing and editing, then damages one file at a time and checks
 * that both the game and the editor still start. The editor's folder lies inside the game's, so
 * one recursive snapshot holds the files of both. Each round restores that snapshot with a single
 * victim changed, then launches the game and the editor in turn. Launch goes through the lock and
 * the log first, so those files are put to the test as well.
 */
using Kessa.Desktop;
using Kessa.Editor;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Kessa.Tests.Journeys;

public class DamagedDataTests
{
    /// <summary>
    /// Differs from the 100,000 used while filling, so a balance that falls back to an older save
    /// is noticed.
    /// </summary>
    private const int Gold = 4321;

    [Theory]
    [InlineData("truncated")]
    [InlineData("emptied")]
    [InlineData("rubbish")]
    public void Whichever_file_of_the_data_folder_is_damaged_the_game_reaches_the_lobby_with_its_progress(string damage)
    {
        using var folder = new ScratchFolder();
        var options = new LocalServerOptions { DataDirectory = folder.Path };
        FillWithEveryKindOfFile(options);
        var designer = new LocalServerOptions { DataDirectory = Path.Combine(folder.Path, "designer") };
        FillAsTheEditorDoes(designer);
        var files = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories)
            .ToDictionary(file => file, File.ReadAllBytes);
        string[] expected =
        [
            "bundles/ep-004", "kessa.lock", "kessa.log", "kessa.previous.log", "preferences.previous.json",
            "designer/kessa.log", "designer/preferences.previous.json", "designer/services/social.jsonl",
        ];
        // Guards the test itself: if filling stopped producing one of these files, the loop below
        // would pass without having damaged it.
        Assert.All(expected, name => Assert.Contains(Path.Combine(folder.Path, name), files.Keys));

        foreach (var (victim, sound) in files)
        {
            // Clears what the last round left or added. The directories stay, so the writes below
            // find their places.
            Array.ForEach(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories), File.Delete);
            foreach (var (file, bytes) in files)
            {
                File.WriteAllBytes(file, file == victim ? Damaged(sound, damage) : bytes);
            }

            using (var game = Launch(options).EnterLobby())
            {
                game.Run(2);
                // The victim stands on both sides only so that a failure names the file.
                Assert.Equal((victim, Gold), (victim, game.Player.Wallet.SoftCoin));
            }

            using var editor = Launch(designer).Start(SceneMapTool.Name);
            editor.Run(2);
            Assert.True(editor.World.Find<MapToolManager>() is not null, $"the editor did not start with {victim} damaged");
        }
    }

    /// <summary>Does first what the launcher does first with the folder: takes its lock and writes to its log.</summary>
    private static TestGame Launch(LocalServerOptions options)
    {
        // The lock is given back at the end of this block, before the game opens the same folder.
        using (var taken = FolderLock.TryTake(options.DataDirectory!))
        {
            Assert.NotNull(taken);
            new FileLog(options.DataDirectory!, TimeProvider.System, TextWriter.Null).LogInformation("Starts");
        }

        return new TestGame(options);
    }

    private static void FillWithEveryKindOfFile(LocalServerOptions options)
    {
        // A log long enough to have been turned over once.
        var log = new FileLog(options.DataDirectory!, TimeProvider.System, TextWriter.Null);
        // Thirty lines of a twentieth each make about one and a half times MostBytes: past the
        // limit once, but not twice.
        for (var line = 0; line < 30; line++)
        {
            log.LogInformation("{Filling}", new string('x', FileLog.MostBytes / 20));
        }

        using var game = Launch(options);
        File.WriteAllText(Path.Combine(options.DataDirectory!, "settings.json"), "{ }");
        game.HasBuilt(3);
        game.Player.Episodes.SaveCurrentEpisodeNo(4, allClearedEpisode: false);
        // Pays for the fourth episode, whose download puts a bundle into the folder.
        game.Player.Wallet.SoftCoin = 100_000;
        game.Restart().EnterLobby();
        game.Click("Purchase4");
        game.Click("Enter4");
        game.RunUntil(() => !game.Texts.Any(text => text == "Download" || text.EndsWith('%')));
        game.Player.Wallet.SoftCoin = Gold;

        // Once more, so that the copy before the last save has the gold too.
        game.Restart().EnterLobby();
    }

    private static void FillAsTheEditorDoes(LocalServerOptions designer)
    {
        using var editor = Launch(designer).Start(SceneMapTool.Name);
        editor.Run(2);
        // The second start over the same folder is there for the copies of earlier files, such as
        // preferences.previous.json.
        editor.Restart().Start(SceneMapTool.Name);
        editor.Run(2);
    }

    private static byte[] Damaged(byte[] sound, string damage)
    {
        // A fixed seed gives the same rubbish for each victim, so a failure can be repeated.
        var random = new RandomSource(1);
        return damage switch
        {
            "truncated" => sound[..(sound.Length / 2)],
            "emptied" => [],
            _ => [.. Enumerable.Range(0, 5000).Select(_ => (byte)random.Range(0, 256))],
        };
    }
}
