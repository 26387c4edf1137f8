using Kessa.Core.Dates;

namespace Kessa.Core.Player;

/// <summary>When the game was installed, last started and last played. All times are local.</summary>
public sealed class PlayHistory
{
    /// <summary>Set at the first start; analytics clears it when the player is back a day later.</summary>
    public const string D1CheckDayKey = "D1CheckDay";

    private const string InstallKey = "InstallDate";
    private const string LoginKey = "LastLoginDateTime";
    private const string SessionStartKey = "SessionStartDateTime";
    private const string SessionEndKey = "SessionEndDateTime";
    private const string DailyBonusKey = "LastDailyBonus";

    private readonly PlayerContext context;

    internal PlayHistory(PlayerContext context)
    {
        this.context = context;
        var (store, now) = (context.Store, context.LocalNow);

        var lastLogin = store.GetDateText(LoginKey);
        IsFirstAppInstall = IsFirstSession = lastLogin is null;
        LastLoginDateTime = lastLogin ?? now;
        store.SetDateText(LoginKey, now);

        var firstPlay = context.Flag("FirstPlay", true);
        IsFirstPlayer = firstPlay.Value;
        if (IsFirstPlayer)
        {
            firstPlay.Value = false;
            store.SetTimestamp(InstallKey, now);
            store.SetTimestamp(D1CheckDayKey, now);
        }

        LoadLastDailyBonusDate();
    }

    /// <summary>Whether this run is the first.</summary>
    public bool IsFirstPlayer { get; }

    /// <summary>Whether no earlier login is known.</summary>
    public bool IsFirstAppInstall { get; }

    /// <summary>Whether this is the first run and no long pause has ended its session yet.</summary>
    public bool IsFirstSession { get; set; }

    /// <summary>The start of the run before this one; of this one, in the first.</summary>
    public DateTime LastLoginDateTime { get; }

    public DateTime? InstallDateTime => context.Store.GetTimestamp(InstallKey);

    public DateTime? SessionStartDateTime => context.Store.GetDateText(SessionStartKey);

    public DateTime? SessionEndDateTime => context.Store.GetDateText(SessionEndKey);

    /// <summary>When the last daily bonus was received, as last loaded.</summary>
    public DateTime LastRecvDailyBonusDateTime { get; private set; }

    /// <summary>The ads watched in this run.</summary>
    public int AdsCount { get; set; }

    /// <summary>Reads the last daily bonus's date again; yesterday when none is stored.</summary>
    public void LoadLastDailyBonusDate() =>
        LastRecvDailyBonusDateTime = context.Store.GetDateText(DailyBonusKey) ?? context.LocalNow.AddDays(-1);

    public void SetSessionStartDateTime() => context.Store.SetDateText(SessionStartKey, context.LocalNow);

    public void SetSessionEndDateTime() => context.Store.SetDateText(SessionEndKey, context.LocalNow);
}
