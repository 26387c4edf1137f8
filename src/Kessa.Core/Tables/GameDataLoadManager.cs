using Kessa.Core.Diagnostics;
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Core.Net.Requests;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Tables;

/// <summary>
/// The table check: asks the server for its versions, downloads what is newer or lost, and puts it in force and in the cache.
/// A check always ends, and one that fails changes nothing.
/// </summary>
public sealed class GameDataLoadManager : MonoSingleton<GameDataLoadManager>
{
    private const string LastVersionKey = "LastVer";
    private const string CrashReportKey = "table version";

    private bool isChecking;

    /// <summary>Whether the latest check has ended, with or without a download.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Asks for every table that the server lists, whatever its version. Off unless it is set.</summary>
    public bool AllTableReload { get; set; }

    /// <summary>Whether the latest check ended without the server's answer.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Starts a check, unless one is running.</summary>
    public void StartLoadData()
    {
        if (!isChecking)
        {
            StartRoutine(Check());
        }
    }

    /// <summary>Checks again, then moves a player who had run out of episodes on to a new one.</summary>
    public void RefreshCheckData(IEpisodeNews news) => StartRoutine(Refresh(news));

    private static void NoteForCrashReports(PacketDataSpecDataVersion versions) =>
        CrashReport.Instance.SetCustomKey(CrashReportKey, PacketJson.Write(new ResPacketCheckTableVersion(versions)));

    private static void PutInForce(PacketDataSpecDataList rows)
    {
        ServerDataTable.Instance.SetTable(rows);
        if (rows.Game is not null)
        {
            LevelTable.Instance.ReceiveServerGameData(rows.Game);
        }

        if (rows.GameMap is not null)
        {
            LevelTable.Instance.ReceiveServerMapData(rows.GameMap);
        }
    }

    private static void OpenNewLevel()
    {
        var levels = PlayerDataManager.Instance.Levels;
        if (levels.AllLevelCleared && levels.CurrentLevelNo < ServerDataTable.Instance.MaxLevel)
        {
            levels.AllLevelCleared = false;
            levels.CurrentLevelNo++;
        }
    }

    private IEnumerator<Wait> Check()
    {
        (isChecking, IsDone) = (true, false);
        try
        {
            var question = NetRequestLoadGameTable.RequestCheckTableVersion();
            yield return question.Completion;
            HasFailed = question.Response is null;

            var held = LocalDataManager.Instance.GetTableVersion();
            World.Preferences.SetInt(LastVersionKey, GlobalSetting.ConfigData.AppVersionNumber);
            NoteForCrashReports(held);
            var offered = question.Response?.Data ?? new([]);
            if (offered.SpecDataVersion.Where(row => IsWanted(row, held)).ToList() is not [_, ..] wanted)
            {
                yield break;
            }

            var download = NetRequestLoadGameTable.Request(wanted.Select(row => row.TableName));
            yield return download.Completion;
            HasFailed = download.Response is null;

            var rows = Table.All.Aggregate(download.Response?.Data ?? new(), (set, table) => table.Sift(set));
            PutInForce(rows);
            NoteForCrashReports(LocalDataManager.Instance.Store(rows, offered, held));
            OpenNewLevel();
        }
        finally
        {
            (isChecking, IsDone) = (false, true);
        }
    }

    // Prices are fetched at every check, and so is a table that this build does not know.
    private bool IsWanted(PacketDataTableVersion offered, PacketDataSpecDataVersion held) =>
        AllTableReload
        || Table.Named(offered.TableName) is not { } table
        || table == Table.PremiumProb
        || held.Find(table) is not { } local
        || local.TableVersion < offered.TableVersion;

    private IEnumerator<Wait> Refresh(IEpisodeNews news)
    {
        StartLoadData();
        yield return Wait.Until(() => IsDone);

        if (news.CanAnnounce && PlayerDataManager.Instance.Episodes.MoveOnToNewEpisode(ServerDataTable.Instance.MaxEpisode))
        {
            news.Announce("News", "New episodes have been updated.");
        }
    }
}
