/*
 * Puts services that throw into a running game and checks that play and payment carry on around
 * them. Break registers a proxy in the game's world in place of the real service, and the proxy's
 * Invoke decides whether a call answers or throws. Each test breaks its services before the first
 * run, so that start-up meets them too, and then drives the game through purchases, ads, logins
 * and popups.
 */
using System.Reflection;
using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Popups;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Notifications;
using Kessa.App.Services.Platform;
using Kessa.App.Services.Social;
using Kessa.Core.Player;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Services;

public sealed class BrokenServiceTests : IDisposable
{
    private readonly TestGame game = new(survivesFaults: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The state is read after Kill, so the 200 jewels, the payment and the heart count of 4 must
    /// have outlived the game that made them.
    /// </summary>
    [Fact]
    public void Services_that_throw_cut_short_neither_a_purchase_nor_a_lost_heart_nor_the_start_of_the_ads()
    {
        Break<IPushService>();
        Break<IAttribution>();
        Break<ICrashReporter>();
        Break<IInAppReview>();
        Break<INotificationScheduler>();
        Break<ISocialSdk>();
        game.RunUntil(() => AdNetworkManager.Instance.IsRewardedVideoReady);
        var (jewels, isDelivered) = (game.Player.Wallet.Coin, false);

        game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
        Checkout.Instance.Buy(Catalogue.All.Single(product => product.Id == "jewels_200"), () => isDelivered = true);
        game.Click("STORE_CONFIRM");
        game.RunUntil(() => isDelivered);
        game.Run();

        var player = game.Kill().Player;
        Assert.Equal((jewels + 200, 1, 4), (player.Wallet.Coin, player.Payments.PayCount, player.Hearts.HeartCount));
    }

    [Fact]
    public void An_ad_a_login_and_a_review_that_throw_give_the_input_back()
    {
        Break<IAdSdk>();
        Break<ISocialSdk>();
        Break<IInAppReview>();
        game.Run(0.5f);
        var (rewards, closes) = (0, 0);

        AdNetworkManager.Instance.ShowRewardAviAd(() => rewards++);
        game.RunUntil(() => !AdNetworkManager.Instance.IsShowingAd);
        game.Run();
        // The rating popup is opened inside the login's callback, so a close count of 1 also
        // proves that the throwing login still called back.
        FacebookManager.Instance.CallFbLogin(() => game.Popups.Open(PopupType.PopupRating)!.SetCloseEvent(() => closes++));
        game.Run(31);
        game.Click("PopupRating_Rate");
        game.Run(1);

        Assert.Equal((0, 1, PopupType.PopupNone), (rewards, closes, game.Popups.CurrentPopupType));
    }

    private void Break<T>()
        where T : class => game.World.Set(DispatchProxy.Create<T, Broken>());

    /// <summary>A service that claims to be ready, and throws when it is asked to do anything.</summary>
    public class Broken : DispatchProxy
    {
        /// <summary>
        /// The order of the arms matters: a method returning bool answers true before its name is
        /// looked at. The type test on this works because the generated proxy derives from Broken
        /// and implements the service's interface, so Initialize is let through for ads and throws
        /// for others.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod switch
        {
            _ when targetMethod!.ReturnType == typeof(bool) => true,
            { Name: nameof(ICrashReporter.CheckDependencies) } => null,
            { Name: nameof(IAdSdk.Initialize) } when this is IAdSdk => null,
            _ => throw new InvalidOperationException($"{targetMethod.Name} is broken."),
        };
    }
}
