using Kessa.App.Services.Ads;
using Kessa.Engine;

namespace Kessa.App.Services.StandIns;

/// <summary>An ad supplier that always has one of our own cards to show.</summary>
internal sealed class HouseAds : IAdSdk
{
    private readonly World world = World.Current;
    private readonly HashSet<AdUnit> loaded = [];
    private int shown;

    public void Initialize(string sdkKey, Action onInitialized) => world.Post(onInitialized);

    public void Load(AdUnit unit, Action<bool> onLoaded) => world.Post(() =>
    {
        loaded.Add(unit);
        onLoaded(true);
    });

    public bool IsReady(AdUnit unit) => loaded.Contains(unit);

    public void Show(AdUnit unit, AdShowing showing)
    {
        loaded.Remove(unit);
        world.Root.AddChild(nameof(HouseAdCard)).Add(new HouseAdCard(unit.Type, showing, shown++));
    }
}
