using Kessa.App.Meta.BuildUp.Selection;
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
        game.HasBuilt(3);
        game.Player.Props.PurchaseEpisodeProb(1, 4, 2); // The sofa's premium look.
        game.EnterLobby().Click("ui/icons/map");

        Assert.Equal(
            string.Join('\n', [
                "cleared Episode 1 | Value 5,000 | Premium 1/6 | Enter",
                "cleared Episode 2 | Value 10,000 | Premium 0/5 | 2,000",
                "Episode 3 | Value 15,000 | Premium 0/8 | Enter",
                "dim locked Finish episode 3 first | Episode 4 | Value 20,000 | Premium 0/8 | 3,500",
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
        game.World.MakeCurrent();
        PopupSelectEpisode.Show(nextPanel);
        game.Run(1);
        var pages = game.All<SnapScrollView>().Single();
        (int, bool, bool) Arrows() => (pages.Page, game.FindButton("PreviousPage") is not null, game.FindButton("NextPage") is not null);
        Assert.Equal((page, true, true), Arrows());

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

    /// <summary>What each episode's card shows, in words: its marks, its labels, and the button on it.</summary>
    private string[] Cards() => [.. game.World.Named("Page").SkipLast(1).Select(card =>
    {
        var shown = DesignerHand.Shown(card).ToList();
        string[] facts = ["SelectEpisode_Locked", "SelectEpisode_Number", "SelectEpisode_Rent", "SelectEpisode_Premium"];
        var labels = shown.Where(node => facts.Contains(node.Name)).Select(node => node.Get<Label>()!.Text);
        var button = shown.Single(node => node.Name.StartsWith("Enter", StringComparison.Ordinal)
            || node.Name.StartsWith("Purchase", StringComparison.Ordinal));
        var caption = DesignerHand.Shown(button).Select(node => node.Get<Label>()?.Text).OfType<string>().Single();
        var marks = (shown.Single(node => node.Name == "Image").Get<SpriteRenderer>()!.Tint == Rgba.White ? "" : "dim ")
            + (shown.Exists(node => node.Name == "ui/icons/lock") ? "locked " : "")
            + (shown.Exists(node => node.Name == "home/cleared") ? "cleared " : "");
        return marks + string.Join(" | ", labels.Append(caption));
    })];
}
