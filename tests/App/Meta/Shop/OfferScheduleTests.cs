/*
 * Checks which offer greets the player in the lobby and how the lobby's offer button follows a
 * running offer. EnterLobby plays one arrival and returns the popup it leads to. The steps within
 * a test build on each other, because a purchase recorded before Restart still counts after it.
 */
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.Shop;

public sealed class OfferScheduleTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_starter_pack_greets_once_a_run_from_level_21_and_renews_until_it_is_bought()
    {
        Assert.Equal(PopupType.PopupNone, EnterLobby(level: 20, isFirst: true));
        Assert.Equal(PopupType.PopupNone, EnterLobby(level: 21, isFirst: false));
        Assert.Equal(PopupType.PopupStarterPack, EnterLobby(level: 21, isFirst: true));
        Assert.Equal(PopupType.PopupNone, EnterLobby(level: 21, isFirst: false));

        game.Restart().Clock.Advance(TimeSpan.FromDays(2));
        // Level 101 is enough for the special offer, as the later step shows, but an unbought
        // starter pack goes first.
        Assert.Equal(PopupType.PopupStarterPack, EnterLobby(level: 101, isFirst: true));

        game.Player.Offers.PurchasedStarterPack();
        game.Restart();
        Assert.Equal(PopupType.PopupSpecialOffer, EnterLobby(level: 101, isFirst: true));
        Assert.Equal(PopupType.PopupNone, EnterLobby(level: 101, isFirst: false));
    }

    [Fact]
    public void The_lobbys_offer_button_counts_down_opens_its_offer_and_goes_when_the_time_is_up()
    {
        game.World.Root.AddOfferButton(default);
        game.Player.Offers.StartSpecialOffer(3);
        game.Click("Offer");
        game.Run();
        Assert.Contains("90%\nOFF", game.Texts);
        // The open offer repeats the button's countdown, hence two equal labels.
        Assert.Equal(2, game.Texts.Count(text => text == "11:59:59"));

        game.Popups.CloseAllPopup();
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Run(1);

        Assert.Null(game.FindButton("Offer"));
    }

    private PopupType EnterLobby(int level, bool isFirst)
    {
        // Without this, a popup left from an earlier arrival could pass for this one's result.
        game.Popups.CloseAllPopup();
        game.Player.Levels.CurrentLevelNo = level;
        OfferSchedule.Instance.QueueOnLobbyEntry(isFirst);
        return game.Popups.CurrentPopupType;
    }
}
