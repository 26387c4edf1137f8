/*
 * Checks the hub's entry points to popups and its overlays by driving a whole test game: it asks
 * through UIManager or a click, runs game time, then looks at the popup manager or the node tree.
 * xUnit makes a new instance for each test case, so each gets its own game, run for a second by
 * the constructor and disposed afterwards. Timing matters throughout, since Run advances fades,
 * emitters and popup slides, and several checks fall deliberately between two Run calls. Offline
 * stands in for the network status in the one case that needs a lost connection.
 */
using Kessa.App.Hub;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Popups.Common;
using Kessa.Core.Net;
using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hub;

public sealed class HubTests : IDisposable
{
    private readonly TestGame game = new();

    public HubTests() => game.Run(1);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, false, PopupType.PopupHeartCharge2Hour)]
    [InlineData(0, true, PopupType.PopupShopHeart)]
    [InlineData(1, false, PopupType.PopupShopHeart)]
    public void The_hearts_open_the_two_hour_charge_only_for_a_player_without_one_who_has_not_bought_it_today(
        int hearts, bool boughtToday, PopupType opened)
    {
        // The daily limit matters only at zero hearts: with one heart left the plain heart shop
        // opens, although the charge was not bought today.
        game.Player.Hearts.HeartCount = hearts;
        if (boughtToday)
        {
            game.Player.DailyLimits.SetBuyHeartCharge2HourProduct();
        }

        UIManager.Instance.OnPressHeartShop();

        Assert.Equal(opened, game.Popups.CurrentPopupType);
    }

    [Theory]
    [InlineData("Hearts", PopupType.PopupShopHeart)]
    [InlineData("ui/icons/like", PopupType.PopupLikeFanPage)]
    public void The_top_bar_s_hearts_and_fan_page_button_open_their_popups(string button, PopupType opened)
    {
        // The popups that entering the lobby may bring are closed and given a second to go, so
        // that the popup found at the end comes from the click.
        game.EnterLobby().Popups.CloseAllPopup();
        game.Run(1);

        game.Click(button);

        Assert.Equal(opened, game.Popups.CurrentPopupType);
    }

    [Theory]
    [InlineData(false, PopupType.PopupShopCoin)]
    [InlineData(true, PopupType.PopupConnectionLost)]
    public void The_jewel_shop_opens_once_however_often_it_is_asked_and_offline_the_lost_connection_is_told(
        bool offline, PopupType opened)
    {
        game.EnterLobby().Popups.CloseAllPopup();
        if (offline)
        {
            // The status is replaced before the first request, so both requests of this case run
            // offline.
            game.World.Set<INetworkStatus>(new Offline());
        }

        UIManager.Instance.OnPopupShopCoin();
        game.Run(0.5f);
        // The second request comes half a second after the first, while its popup is up, and must
        // not stack another one.
        UIManager.Instance.OnPopupShopCoin();
        game.Run(0.5f);

        Assert.Equal(opened, game.Popups.CurrentPopupType);
        // The type on top would look the same with two shops stacked, so the instances are counted
        // too: (1, 0) online and (0, 1) offline.
        Assert.Equal((offline ? 0 : 1, offline ? 1 : 0), (game.All<PopupShopCoin>().Count(), game.All<PopupConnectionLost>().Count()));
    }

    /// <summary>
    /// The arrow comes at a control from the middle of the screen, from above or below it, or from beside it when asked;
    /// its text lies beyond the arrow, across from the control where it fits on the screen and against the edge where not.
    /// </summary>
    [Theory]
    [InlineData(300, 200, false)]
    [InlineData(300, -200, false)]
    [InlineData(600, 200, false)]
    [InlineData(300, 200, true)]
    [InlineData(-300, 200, true)]
    [InlineData(300, 330, true)]
    public void A_tutorial_arrow_points_at_its_control_from_the_side_with_more_room_with_its_text_beyond(float x, float y, bool beside)
    {
        var size = new Vector2(120, 60);
        var target = game.World.Root.AddChild("Target", new Vector2(x, y), size);
        var hints = RunUITutorial.Show(target, "Here", beside).Node.Children.Single(node => node.Name == "Hints");
        game.Run(0.1f);

        float Along(Vector2 point) => beside ? point.X : point.Y;
        var arrow = Along(hints.Children.Single(node => node.Name == "Pointer").Children.Single().WorldPosition);
        var text = Along(hints.Children.Single(node => node.Name != "Pointer").WorldPosition);
        // Points from the control towards the middle of the screen. A control at y = 200 and 60
        // high gives side -1 and edge 200 - 30 = 170, so the arrow must lie below 170 and the text
        // below the arrow. A control exactly on the middle line would give side 0 and fail both
        // checks, so no case may put one there.
        var side = -MathF.Sign(Along(target.WorldPosition));
        var edge = Along(target.WorldPosition) + (side * Along(size) / 2);
        Assert.True(side * (arrow - edge) > 0, $"The arrow at {arrow} for a control whose edge is at {edge}.");
        Assert.True(side * (text - arrow) > 0, $"The text at {text} for the arrow at {arrow}.");

        float Across(Vector2 point) => beside ? point.Y : point.X;
        var (bubble, screen) = (hints.Children.Single(node => node.Name != "Pointer"), game.World.Root.Bounds);
        // The bubble's bounds are in its own space and need its world transform before they can be
        // compared with those of the screen.
        var area = bubble.Bounds.Transform(bubble.LocalToWorld);
        Assert.True(
            area.Min.X >= screen.Min.X && area.Min.Y >= screen.Min.Y && area.Max.X <= screen.Max.X && area.Max.Y <= screen.Max.Y,
            $"The text covers {area}.");
        // The root is centred on the origin, so the screen's maximum is also the distance from the
        // middle to an edge. With a half-width of 100 and a room of 640, a text centred at 530
        // leaves a gap of 640 - 530 - 100 = 10, inside the allowed 0 to 20.
        var (half, room) = (Across(area.Size) / 2, Across(screen.Max));
        if (MathF.Abs(Across(target.WorldPosition)) + half <= room)
        {
            Assert.Equal(Across(target.WorldPosition), Across(area.Centre), tolerance: 0.5f);
        }
        else
        {
            Assert.InRange(room - MathF.Abs(Across(area.Centre)) - half, 0, 20);
        }
    }

    [Fact]
    public void Fireworks_shoot_confetti_up_from_both_lower_corners_for_a_while()
    {
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
        game.Run(0.2f);

        var cannons = game.World.Named("Confetti").ToList();
        // The order counts as well: the left cannon is added before the right one.
        Assert.Equal([Anchors.BottomLeft, Anchors.BottomRight], cannons.Select(cannon => cannon.Anchor));
        Assert.All(cannons, cannon => Assert.True(cannon.Get<ParticleEmitter>() is not null));

        // Brings the total to 3.3 seconds, by which time the nodes themselves must be gone, not
        // just their particles.
        game.Run(3.1f);
        Assert.Empty(game.World.Named("Confetti"));
    }

    [Fact]
    public void The_loading_veil_shields_at_once_fades_in_with_its_pieces_and_leaves_nothing_behind()
    {
        var hub = UIManager.Instance;
        var veil = hub.Node.Children.Single(node => node.Name == "Veil");

        hub.ShowLoading();
        // No frame has run since ShowLoading, so the shield has to be up within the call itself,
        // while the alpha has barely left zero.
        Assert.Equal((true, true), (hub.IsModalLoading, veil.Active));
        Assert.True(veil.Alpha is > 0 and < 0.1f);
        game.Run(0.45f);
        // Six live children are the five pieces checked below and one more.
        Assert.Equal((1f, 6), (veil.Alpha, veil.Children.Count(node => node.IsLive)));
        var pieces = veil.Children.Where(node => node.Name.StartsWith("board/pieces/", StringComparison.Ordinal)).ToList();
        // The five pieces stand 72 apart and are centred on the veil, from -2 × 72 to 2 × 72.
        Assert.Equal([-144f, -72, 0, 72, 144], pieces.Select(piece => piece.Position.X));
        // Asking again while the veil is fully shown must not start the fade over, which would
        // drop the alpha below 1.
        hub.ShowLoading();
        Assert.Equal(1f, veil.Alpha);

        hub.HideLoading();
        Assert.False(hub.IsModalLoading);
        game.Run(0.2f);
        // The modal flag falls at once, but the veil stays active until its fade has ended, here
        // still partway after 0.2 seconds.
        Assert.True(veil.Active && veil.Alpha is > 0.2f and < 0.8f);
        game.Run(0.25f);

        Assert.Equal((false, 0), (veil.Active, veil.Children.Count(node => node.IsLive)));

        // Shown again, afresh or while it fades out, it has one set of pieces.
        hub.ShowLoading();
        game.Run(0.45f);
        hub.HideLoading();
        game.Run(0.2f);
        hub.ShowLoading();
        game.Run(0.45f);
        // Pieces left over from the interrupted fade would raise this count above 6.
        Assert.Equal(6, veil.Children.Count(node => node.IsLive));
    }

    private sealed class Offline : INetworkStatus
    {
        public bool IsOffline => true;
    }
}
