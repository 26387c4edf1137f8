using Kessa.App.Services.Ads;
using Kessa.App.Services.Notifications;
using Kessa.App.Services.Platform;
using Kessa.App.Services.Social;
using Kessa.Engine;

namespace Kessa.App.Services.StandIns;

/// <summary>The stand-ins for a phone's services. Nothing that they are given leaves the machine.</summary>
public static class LocalServices
{
    /// <summary>Any of them can be replaced with <see cref="World.Set"/> until the services start.</summary>
    public static void Install(World world)
    {
        var platform = new LocalPlatform();
        world.Set<IPushService>(platform);
        world.Set<IAttribution>(platform);
        world.Set<IInAppReview>(platform);
        world.Set<ICrashReporter>(platform);
        world.Set<ISocialSdk>(new LocalSocialSdk());
        world.Set<IAdSdk>(new HouseAds());
        world.Set<INotificationScheduler>(
            world.Root.AddChild(nameof(StoredNotifications)).Add(new StoredNotifications()));
    }
}
