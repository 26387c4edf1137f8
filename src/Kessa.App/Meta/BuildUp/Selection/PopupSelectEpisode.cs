/*
 * Shows the episodes as pages that snap into place. Show creates the popup, sets the page to start
 * on and then opens it; it uses the scroll view straight after Create, so Build must have run by
 * then. Build adds a page for each episode up to the table's highest, each with its own component
 * to handle buying and entering, then the closing page and the arrows.
 */
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Selection;

/// <summary>The episodes, a card to a page, with a last page that promises more.</summary>
public sealed class PopupSelectEpisode : Popup
{
    private const float CardGap = 24;

    private static readonly Vector2 Size = new(1200, 640);

    private SnapScrollView pages = null!;

    /// <param name="nextPanel">Whether it opens on the page after the episode that is shown.</param>
    public static void Show(bool nextPanel)
    {
        var popup = PopupManager.Instance.Create<PopupSelectEpisode>(PopupType.PopupSelectEpisode);
        // Episodes count from 1 and pages from 0, so episode 3 is on page 2, and the panel after
        // it is page 3. This holds as long as the table lists its episodes in order from 1.
        popup.pages.StartingPage = PlayerDataManager.Instance.Episodes.PlayingEpisodeNo - (nextPanel ? 0 : 1);
        popup.SetBlocking(touchBlock: false, show: true).BaseOpen();
    }

    protected override void Build()
    {
        var panel = new PopupFrame(this, "SelectEpisode_Title", Size).Panel;
        var shelf = panel.AddInset(new Vector2(0, -22), new Vector2(Size.X - 56, EpisodeCardView.Size.Y + 24));
        pages = shelf.AddSnapScrollView(Vector2.Zero, shelf.Size - new Vector2(8, 0), CardGap);
        pages.EndRoom = CardGap;
        var gold = panel.AddCounter("ui/icons/coin", new Vector2(-456, 277), 180).Number;
        var wallet = PlayerDataManager.Instance.Wallet;
        // Watched and not just read, so that the counter follows a purchase made on one of the
        // cards.
        gold.Node.Watch(() => wallet.SoftCoin, coins => gold.Text = NumberText.GetCurrencyNumberString(coins));
        var tables = ServerDataTable.Instance;
        foreach (var row in tables.Episodes.Values.Where(row => row.Episode <= tables.MaxEpisode))
        {
            AddPage().Add(new ItemsSelectEpisode(row));
        }

        // Comes after all the episodes, so there is a next page even after the last of them.
        var soon = AddPage();
        soon.AddSprite("shop/card", default, soon.Size);
        soon.AddRays(new Vector2(0, 50), 400);
        soon.AddIcon("shop/home-unknown", new Vector2(0, 50), 220);
        soon.AddLabel("SelectEpisode_ComingSoon", TextStyles.Body, new Vector2(0, -150), new Vector2(420, 100));

        var (previous, next) = (AddArrow(panel, -1), AddArrow(panel, 1));
        // With five pages, the left arrow is hidden on page 0 and the right one on page 4.
        pages.PageChanged += page => (previous.Active, next.Active) = (page > 0, page < pages.PageCount - 1);
    }

    private Node AddPage()
    {
        // Read before the page is added, so the count is the new page's index. The local also
        // keeps that number for the click handler.
        var index = pages.PageCount;
        var page = pages.Content.AddChild("Page", default, EpisodeCardView.Size);
        // The view is wide enough to show part of the neighbouring cards, and a press on one of
        // them brings it to the middle.
        page.Add(new Button()).Clicked += () => pages.GoTo(index);
        return page;
    }

    /// <summary>
    /// The step is -1 or 1 and sets the side, the name, the direction of travel and, through the
    /// scale, the mirroring of the icon.
    /// </summary>
    private Node AddArrow(Node panel, int step)
    {
        var position = new Vector2(step * ((Size.X / 2) - 16), -20);
        var name = step < 0 ? "PreviousPage" : "NextPage";
        var arrow = panel.AddBlankButton(name, ButtonColour.Blue, position, new Vector2(76), () => pages.GoTo(pages.Page + step));
        arrow.Face!.Node.AddIcon("ui/arrow", new Vector2(0, 4), 48).Node.Scale = new Vector2(step, 1);
        return arrow.Node;
    }
}
