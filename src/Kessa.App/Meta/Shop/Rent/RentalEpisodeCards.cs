/*
 * Fills a scrolling grid with one card per episode. AddEpisodeCards picks the episodes and works
 * out the positions, and Fill draws each card from the player's state at that moment. Nothing here
 * updates a card afterwards, so a change in the player's progress shows only when the cards are
 * built again.
 */
using Kessa.App.Theme;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop.Rent;

/// <summary>A card for each episode: what it adds to the rent if it is finished, and a lock if not.</summary>
internal static class RentalEpisodeCards
{
    /// <summary>
    /// The half-column offset in the placing below centres exactly two columns, so it has to change
    /// together with this.
    /// </summary>
    private const int Columns = 2;
    private const float FootY = -64;

    private static readonly Vector2 CardSize = new(320, 200);
    private static readonly TextStyle Foot = TextStyles.Heading with { Size = 24 };
    private static readonly Rgba LockedShade = Rgba.Hex(0x6f6a82);

    public static void AddEpisodeCards(this Node parent, Vector2 position)
    {
        var table = ServerDataTable.Instance;
        // The table may hold episodes beyond MaxEpisode; those get no card.
        var episodes = table.Episodes.Keys.Where(episodeNo => episodeNo <= table.MaxEpisode).ToList();
        // The view is two cards high, and further rows are reached by scrolling.
        var content =
            parent.AddScrollView(GameSkin.Widgets, Axis.Vertical, position, new Vector2(660, 2 * CardSize.Y)).Content;
        // Rounds up, so that five episodes get three rows and the last one stands alone on the
        // left.
        var rows = (episodes.Count + Columns - 1) / Columns;
        content.Size = new Vector2(0, rows * CardSize.Y);
        foreach (var (i, episodeNo) in episodes.Index())
        {
            // Places are in card units around the content's centre, with the first row on top.
            // With three rows, episode index 3 gets (0.5, 0), which is x 160 in the middle row.
            var place = new Vector2((i % Columns) - 0.5f, ((rows - 1) / 2f) - (i / Columns));
            Fill(content.AddSprite("shop/card", place * CardSize, CardSize).Node, episodeNo);
        }
    }

    private static void Fill(Node card, int episodeNo)
    {
        var player = PlayerDataManager.Instance;
        var window = card.AddChild("Window", new Vector2(0, 22), new Vector2(288, 126));
        // A picture fitted to cover the window may be larger than it, and the excess must not
        // spill over the card.
        window.Clips = true;
        var picture = window.AddSprite("shop/home-unknown", default, window.Size);
        picture.Fit = SpriteFit.Cover;
        TitleImages.Instance.LoadEpisodeImage(picture, episodeNo);

        // An unfinished episode shows its number in place of the fee and the premium count, and
        // its picture is darkened behind a lock.
        if (!player.Episodes.IsCleared(episodeNo))
        {
            picture.Tint = LockedShade;
            picture.Node.AddIcon("ui/icons/lock", default, 68);
            card.AddLabel("RENTAL_EPISODE", Foot, new Vector2(0, FootY), new Vector2(280, 34), episodeNo);
            return;
        }

        var style = Foot with { Align = TextAlign.Left };
        var fee = NumberText.GetCurrencyNumberString(player.Rental.GetEpisodeRentalFee(episodeNo));
        var bought = player.Props.GetPurchasedPremiumProbCount(episodeNo);
        var premiums = ServerDataTable.Instance.GetPremiumProbTotalCountByEpisode(episodeNo);
        card.AddIcon("ui/icons/money-bag", new Vector2(-126, FootY), 38);
        card.AddText($"+{fee}", style, new Vector2(-34, FootY), new Vector2(140, 34));
        card.AddIcon("home/crown", new Vector2(62, FootY), 36);
        // Premium variants bought out of those the episode has.
        card.AddText($"{bought}/{premiums}", style, new Vector2(116, FootY), new Vector2(64, 34));
    }
}
