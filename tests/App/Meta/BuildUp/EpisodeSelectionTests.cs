/*
 * Drives the episode selection in a simulated game and checks what its cards say, where it opens,
 * how its arrows and the neighbouring card turn pages, and what entering the current episode does.
 * A test first sets the player's progress, then enters the lobby and clicks nodes by name. Cards
 * boils each card's visible nodes down to one line of text, so that a whole card is compared as a
 * string. A click that turns the page is followed by a second of Run before the page or its
 * buttons are read again.
 */
using Kessa.App.Meta.BuildUp.Selection;
using Kessa.App.Popups;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.App.Meta.BuildUp;

public sealed class EpisodeSelectionTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_card_shows_its_number_value_premiums_and_price_a_lock_until_the_one_before_is_finished_and_a_mark_after()
    {
        // Being cleared and being for sale show independently: with this progress the second card
        // has the mark and still a price, while the third has no mark and can be entered.
        game.HasBuilt(3);
        game.Player.Props.PurchaseEpisodeProb(1, 4, 2); // The sofa's premium look.
        game.Player.Wallet.SoftCoin = 4321;
        game.EnterLobby().Click("ui/icons/map");
        Assert.Contains("4,321", game.Texts);

        Assert.Equal(
            string.Join('\n', [
                "cleared Episode 1 | The Lake Cottage | Value 5,000 | Premium 1/6 | Enter",
                "cleared Episode 2 | The Bakery Café | Value 10,000 | Premium 0/5 | coin 2,000",
                "Episode 3 | The Glasshouse Garden | Value 15,000 | Premium 0/8 | Enter",
                "dim locked Finish episode 3 first | Episode 4 | The Lighthouse Attic | Value 20,000 | Premium 0/8 | coin 3,500",
            ]),
            string.Join('\n', Cards()));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_selection_opens_on_the_card_of_the_episode_on_show_or_the_one_after_and_its_arrows_stop_at_the_ends(
        bool nextPanel, int page)
    {
        game.HasBuilt(2);
        game.EnterLobby();
        // Show is static and is given no world, so this test's world has to be the current one
        // first.
        game.World.MakeCurrent();
        PopupSelectEpisode.Show(nextPanel);
        game.Run(1);
        var pages = game.All<SnapScrollView>().Single();
        (int, bool, bool) Arrows() => (pages.Page, game.FindButton("PreviousPage") is not null, game.FindButton("NextPage") is not null);
        Assert.Equal((page, true, true), Arrows());

        // Pages count from zero, so as many turns as the opening page's number lead back to the
        // first card: two turns from page 2.
        for (var turn = 0; turn < page; turn++)
        {
            game.Click("PreviousPage");
            game.Run(1);
        }

        Assert.Equal((0, false, true), Arrows());

        // Four episodes, and the page that promises more.
        for (var turn = 0; turn < 4; turn++)
        {
            game.Click("NextPage");
            game.Run(1);
        }

        Assert.Equal((4, true, false), Arrows());
        Assert.Contains("More homes are on their way!", game.Texts);
    }

    [Fact]
    public void Entering_the_episode_on_show_only_closes_the_selection_and_a_press_on_the_card_beside_turns_to_it()
    {
        game.HasBuilt(2);
        game.EnterLobby().Click("ui/icons/map");
        var pages = game.All<SnapScrollView>().Single();
        Assert.Equal(1, pages.Page);

        // The edge of the next card shows beside the one in the middle.
        var card = game.World.Named("Page").ElementAt(1);
        // Half the card's width reaches its right edge, and 60 more lands on the neighbour.
        var (middle, beside) = (card.WorldPosition, new Vector2((card.Size.X / 2) + 60, 0));
        game.Click(middle + beside);
        game.Run(1);
        Assert.Equal(2, pages.Page);
        // Back to page 1, so that the card with Enter2 is in the middle again.
        game.Click("PreviousPage");
        game.Run(1);

        // Held on to so that the last check can tell the same room from one built anew for the
        // same episode.
        var room = game.Home().Stage.Room;
        game.Click("Enter2");
        game.Run(1);
        Assert.Equal((PopupType.PopupNone, 2), (game.Popups.CurrentPopupType, game.Home().EpisodeNo));
        Assert.Same(room, game.Home().Stage.Room);
    }

    /// <summary>What each episode's card shows, in words: its marks, its labels, and the button on it. A shipped episode's picture is there at once.</summary>
    private string[] Cards() => [.. game.World.Named("Page").SkipLast(1).Select((card, index) =>
    {
        var shown = DesignerHand.Shown(card).ToList();
        // This only selects the labels. Their order in the text is the order of the nodes on the
        // card, which is why a locked card starts with its condition.
        string[] facts = ["SelectEpisode_Locked", "SelectEpisode_Number", "home/name-plate", "SelectEpisode_Rent", "SelectEpisode_Premium"];
        var labels = shown.Where(node => facts.Contains(node.Name))
            .Select(node => DesignerHand.Shown(node).Select(text => text.Get<Label>()?.Text).OfType<string>().Single());
        // Single makes the test fail if a card shows no button or both kinds.
        var button = shown.Single(node => node.Name.StartsWith("Enter", StringComparison.Ordinal)
            || node.Name.StartsWith("Purchase", StringComparison.Ordinal));
        var caption = (DesignerHand.Shown(button).Any(node => node.Name == "ui/icons/coin") ? "coin " : "")
            + DesignerHand.Shown(button).Select(node => node.Get<Label>()?.Text).OfType<string>().Single();
        var picture = shown.Single(node => node.Name == "Image").Get<SpriteRenderer>()!;
        // Each mark ends in a space, so marks can be chained and a card without any starts
        // straight with its number. A missing picture is reported only for an index below
        // MaxLocalEpisode.
        var marks = (picture.Sprite is null && index < ServerDataTable.MaxLocalEpisode ? "no picture " : "") + (picture.Tint == Rgba.White ? "" : "dim ")
            + (shown.Exists(node => node.Name == "ui/icons/lock") ? "locked " : "")
            + (shown.Exists(node => node.Name == "home/cleared") ? "cleared " : "");
        return marks + string.Join(" | ", labels.Append(caption));
    })];
}
