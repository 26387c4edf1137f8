using Kessa.App.Hub;
using Kessa.App.Popups;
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
        game.Player.Hearts.HeartCount = hearts;
        if (boughtToday)
        {
            game.Player.DailyLimits.SetBuyHeartCharge2HourProduct();
        }

        UIManager.Instance.OnPressHeartShop();

        Assert.Equal(opened, game.Popups.CurrentPopupType);
    }

    [Fact]
    public void The_loading_veil_shields_at_once_fades_in_with_its_pieces_and_leaves_nothing_behind()
    {
        var hub = UIManager.Instance;
        var veil = hub.Node.Children.Single(node => node.Name == "Veil");

        hub.ShowLoading();
        Assert.Equal((true, true), (hub.IsModalLoading, veil.Active));
        Assert.True(veil.Alpha is > 0 and < 0.1f);
        game.Run(0.45f);
        Assert.Equal((1f, 6), (veil.Alpha, veil.Children.Count(node => node.IsLive)));
        var pieces = veil.Children.Where(node => node.Name.StartsWith("board/pieces/", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, pieces.Select(piece => piece.Position.X).Distinct().Count());
        hub.ShowLoading();
        Assert.Equal(1f, veil.Alpha);

        hub.HideLoading();
        Assert.False(hub.IsModalLoading);
        game.Run(0.2f);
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
        Assert.Equal(6, veil.Children.Count(node => node.IsLive));
    }
}
