using Kessa.App.Services.Ads;
using Kessa.Engine;

namespace Kessa.Tests.Support;

/// <summary>
/// An ad supplier that shows nothing: the test says what becomes of each showing. Make it before the first frame.
/// </summary>
internal sealed class FakeAdSdk : IAdSdk
{
    private readonly World world;
    private readonly HashSet<AdType> loaded = [];

    public FakeAdSdk(World world)
    {
        this.world = world;
        world.Set<IAdSdk>(this);
    }

    public bool HasFill { get; set; } = true;

    public List<(AdType Type, double Time)> Loads { get; } = [];

    public List<AdShowing> Showings { get; } = [];

    public void Initialize(string sdkKey, Action onInitialized) => onInitialized();

    public void Load(AdUnit unit, Action<bool> onLoaded)
    {
        Loads.Add((unit.Type, world.Time.Elapsed));
        if (HasFill)
        {
            loaded.Add(unit.Type);
        }

        onLoaded(HasFill);
    }

    public bool IsReady(AdUnit unit) => loaded.Contains(unit.Type);

    public void Show(AdUnit unit, AdShowing showing)
    {
        loaded.Remove(unit.Type);
        Showings.Add(showing);
    }

    /// <summary>Drops what is loaded, and has no more.</summary>
    public void RunDry()
    {
        HasFill = false;
        loaded.Clear();
    }
}
