using Kessa.Engine;
using Kessa.Server;
using Kessa.Tests.Support;

namespace Kessa.Tests.Journeys;

public class DamagedDataTests
{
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
        var files = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories)
            .ToDictionary(file => file, File.ReadAllBytes);
        Assert.Contains(files.Keys, file => file.Contains("ep-004", StringComparison.Ordinal));

        foreach (var (victim, sound) in files)
        {
            Array.ForEach(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories), File.Delete);
            foreach (var (file, bytes) in files)
            {
                File.WriteAllBytes(file, file == victim ? Damaged(sound, damage) : bytes);
            }

            using var game = new TestGame(options).EnterLobby();
            game.Run(2);
            Assert.Equal((victim, Gold), (victim, game.Player.Wallet.SoftCoin));
        }
    }

    private static void FillWithEveryKindOfFile(LocalServerOptions options)
    {
        using var game = new TestGame(options);
        File.WriteAllText(Path.Combine(options.DataDirectory!, "settings.json"), "{ }");
        game.HasBuilt(3);
        game.Player.Episodes.SaveCurrentEpisodeNo(4, allClearedEpisode: false);
        game.Player.Wallet.SoftCoin = 100_000;
        game.Restart().EnterLobby();
        game.Click("Purchase4");
        game.Click("Enter4");
        game.RunUntil(() => !game.Texts.Any(text => text == "Download" || text.EndsWith('%')));
        game.Player.Wallet.SoftCoin = Gold;

        // Once more, so that the copy before the last save has the gold too.
        game.Restart().EnterLobby();
    }

    private static byte[] Damaged(byte[] sound, string damage)
    {
        var random = new RandomSource(1);
        return damage switch
        {
            "truncated" => sound[..(sound.Length / 2)],
            "emptied" => [],
            _ => [.. Enumerable.Range(0, 5000).Select(_ => (byte)random.Range(0, 256))],
        };
    }
}
