/*
 * Checks the two notices about saved games: one for saves found damaged at the start, one for
 * saves that cannot be written. The first test plants broken files in a scratch folder before the
 * game is made; the second makes the game's file writes fail while it runs. Both then wait for the
 * popup, confirm it and check that it does not come back for the same trouble.
 */
using Kessa.App.Popups;
using Kessa.Core.Text;
using Kessa.Server;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hub;

public sealed class SaveNoticesTests
{
    [Fact]
    public void A_saved_game_lost_to_damage_is_told_of_once_with_the_folder_that_keeps_the_damaged_copies()
    {
        using var folder = new ScratchFolder();
        // Neither file can be parsed, one being cut off inside a string and the other holding only
        // null characters, so there is no earlier save to fall back on and two damaged copies are
        // expected.
        folder.Write("preferences.json", "{ \"SOFT_CCC\": \"4");
        folder.Write("preferences.previous.json", "\0\0");
        using var game = new TestGame(new LocalServerOptions { DataDirectory = folder.Path }).Start();

        game.RunUntil(() => IsTelling(game, "SAVE_LOST_TITLE"));
        Assert.Contains(Texts.Format("SAVE_LOST_DESC", folder.Path), game.Texts);
        Assert.True(File.Exists(folder.PathOf("preferences.damaged-1.json")));
        Assert.True(File.Exists(folder.PathOf("preferences.damaged-2.json")));
        game.Click("BUTTON_OK");
        game.Run(3);
        Assert.False(IsTelling(game, "SAVE_LOST_TITLE"));

        game.Restart().Start().Run(3);
        Assert.False(IsTelling(game, "SAVE_LOST_TITLE"));
    }

    [Fact]
    public void A_saved_game_that_cannot_be_written_is_told_of_once_while_it_fails_and_the_last_good_save_stays()
    {
        using var game = new TestGame().EnterLobby();
        var gold = game.Player.Wallet.SoftCoin;
        RefuseSaves(game);
        game.Player.Wallet.IncreaseSoftCoin(5);

        game.RunUntil(() => IsTelling(game, "SAVE_FAILING_TITLE"));
        game.Click("BUTTON_OK");
        game.Player.Wallet.IncreaseSoftCoin(5);
        game.Run(12);
        Assert.True(game.World.Preferences.IsFailing);
        Assert.False(IsTelling(game, "SAVE_FAILING_TITLE"));
        // The value is read back from what was saved, not from memory, where the gold is already
        // 10 higher.
        Assert.Equal(gold, game.AfterKill(player => player.Wallet.SoftCoin));

        // Once the disk takes the save, a new failure is news again.
        game.Run(6);
        Assert.Equal(gold + 10, game.AfterKill(player => player.Wallet.SoftCoin));
        RefuseSaves(game);
        game.Player.Wallet.IncreaseSoftCoin(5);
        game.RunUntil(() => IsTelling(game, "SAVE_FAILING_TITLE"));
    }

    /// <summary>
    /// Only writes to paths beginning with "preferences" are refused; other operations and files go
    /// through.
    /// </summary>
    private static void RefuseSaves(TestGame game) => game.RefuseFiles((operation, path) =>
        operation == "Write" && path.StartsWith("preferences", StringComparison.Ordinal));

    /// <summary>
    /// The popup type alone is not enough, as both notices use the same one, so the title must be
    /// on screen as well.
    /// </summary>
    private static bool IsTelling(TestGame game, [TextKey] string title)
    {
        game.World.MakeCurrent();
        return game.Popups.CurrentPopupType == PopupType.PopupCommonInfo && game.Texts.Contains(Texts.Get(title));
    }
}
