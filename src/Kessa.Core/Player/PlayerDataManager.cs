using System.Globalization;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Player;

/// <summary>
/// The one owner of the player's saved state. It loads on first use, and every change is stored when its frame ends.
/// </summary>
public sealed class PlayerDataManager : MonoSingleton<PlayerDataManager>, IFixedUpdate
{
    /// <summary>The longest name a player may have, in characters as they are seen.</summary>
    public const int MaxNameLength = 16;

    private const string DeviceIdKey = "Device";
    private const string UserNameKey = "UserName";

    private readonly PlayerContext context = new(World.Current);

    public PlayerDataManager()
    {
        Wallet = new Wallet(context);
        Levels = new LevelProgress(context);
        Hearts = new Hearts(context, Levels);
        Boosters = new BoosterStock(context);
        Episodes = new EpisodeProgress(context);
        Props = new PurchasedProps(context, Episodes);
        Rental = new Rental(context);
        PiggyBank = new PiggyBank(context, Levels);
        Offers = new Offers(context, Levels);
        DailyLimits = new DailyLimits(context);
        Streak = new WinningStreak(context, Levels);
        Payments = new Payments(context);
        History = new PlayHistory(context);
        Options = new SoundOptions(context);
        context.Store.Stored += context.Saved;

        // A name that came from elsewhere than the name popup would be shown, and stored, at any length.
        if (ClipName(UserName) is var name && name != UserName)
        {
            UserName = name;
        }
    }

    public Wallet Wallet { get; }

    public LevelProgress Levels { get; }

    public Hearts Hearts { get; }

    public BoosterStock Boosters { get; }

    public EpisodeProgress Episodes { get; }

    public PurchasedProps Props { get; }

    public Rental Rental { get; }

    public PiggyBank PiggyBank { get; }

    public Offers Offers { get; }

    public DailyLimits DailyLimits { get; }

    public WinningStreak Streak { get; }

    public Payments Payments { get; }

    public PlayHistory History { get; }

    public SoundOptions Options { get; }

    public PlayerEvents Events => context.Events;

    /// <summary>The player's name. A longer one is cut to its first <see cref="MaxNameLength"/> characters.</summary>
    public string UserName
    {
        get => context.Store.GetString(UserNameKey);
        set => context.Store.SetString(UserNameKey, ClipName(value));
    }

    /// <summary>
    /// Every balance the player owns, by its key, as the store holds it. The getters turn a number out of range into its
    /// default, so only these can show that something wrote one below zero.
    /// </summary>
    public IReadOnlyList<(string Key, long Stored)> StoredBalances() =>
    [
        .. Wallet.Balances.Append(Hearts.Balance).Concat(Boosters.Balances).Append(PiggyBank.Balance)
            .Select(balance => (balance.Key, balance.Stored)),
    ];

    /// <summary>The id that servers know this installation by. It is random, so it says nothing of the machine.</summary>
    public static string GetDeviceId()
    {
        var store = World.Current.Preferences;
        if (store.GetString(DeviceIdKey).Length == 0)
        {
            store.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        }

        return store.GetString(DeviceIdKey);
    }

    /// <summary>How a reward's amount is written under its icon; a small icon has no room for "x 3", only "x3".</summary>
    public static string GetRewardCountValue(ServerItemIndex item, int count, bool isTight = false) => item switch
    {
        ServerItemIndex.UnlimitHeartHour => Texts.Format("REWARD_HOURS", count),
        ServerItemIndex.UnlimitHeartMinute => Texts.Format("REWARD_MINUTES", count),
        _ when isTight => $"x{count}",
        _ => $"x {count}",
    };

    /// <summary>The one way in for packages, ad rewards, notices and income. A negative count grants nothing.</summary>
    /// <param name="item">What to grant.</param>
    /// <param name="count">How many; the hours or minutes of unlimited hearts.</param>
    /// <param name="earnedBy">Where it came from.</param>
    /// <param name="gid">The level it was earned in, if any.</param>
    /// <param name="holdOnUpdateCoin">Whether the top bar is to show the old balance until the reward has flown in.</param>
    public void RewardServerItem(
        ServerItemIndex item, int count, ItemEarnedBy earnedBy, int gid = -1, bool holdOnUpdateCoin = false)
    {
        switch (item)
        {
            case ServerItemIndex.Coin when count > 0:
                Wallet.IncreaseCoin(count);
                Events.OnCoinEarned(new CurrencyGrant(count, Wallet.Coin, earnedBy, gid, holdOnUpdateCoin));
                break;
            case ServerItemIndex.SoftCoin when count >= 0:
                Wallet.IncreaseSoftCoin(count);
                Events.OnSoftCoinEarned(new CurrencyGrant(count, Wallet.SoftCoin, earnedBy, gid, holdOnUpdateCoin));
                break;
            case ServerItemIndex.Heart:
                Hearts.IncreaseHeart(count, earnedBy);
                break;
            case ServerItemIndex.UnlimitHeartHour:
                Hearts.SetUnlimitHeart(count * TimeSpan.SecondsPerHour, earnedBy);
                break;
            case ServerItemIndex.UnlimitHeartMinute:
                Hearts.SetUnlimitHeart(count * TimeSpan.SecondsPerMinute, earnedBy);
                break;
            default:
                Boosters.IncreaseBoosterData(item.ToBoosterType(), count, earnedBy);
                break;
        }
    }

    void IFixedUpdate.FixedUpdate()
    {
        if (!Hearts.IsFull && !Hearts.IsUnlimitHeart())
        {
            Hearts.RefreshHeartTime(ItemEarnedBy.Timed_Replenish__x__While_Playing);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        context.CrashReport.UserId = GetDeviceId();
        context.CrashReport.SetCustomKey("DeviceID", GetDeviceId());
        context.CrashReport.SetCustomKey("FirstPlayer", History.IsFirstPlayer);
        Hearts.RefreshHeartTime(ItemEarnedBy.Timed_Replenish__x__While_Gone);
    }

    private static string ClipName(string name) =>
        new StringInfo(name) is { LengthInTextElements: > MaxNameLength } text
            ? text.SubstringByTextElements(0, MaxNameLength)
            : name;
}
