using System.Globalization;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.Core.Net.Packets;
using Kessa.Core.Net.Requests;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Scenes.Lobby;

/// <summary>Hands over the gifts that customer support has left on the server, each exactly once.</summary>
internal static class RewardNotices
{
    /// <summary>
    /// The server sends a notice until it has had the receipt, so what was granted is noted here as well.
    /// </summary>
    private const string GrantedKey = "GrantedNoticeIds";

    /// <summary>More than any real gift, and far too little to overflow a balance or a date.</summary>
    private const int MostOfAnItem = 1_000_000;

    private static bool IsPlayerFree =>
        PopupManager.Instance.CurrentPopup is null && !World.Current.Input.Lock.IsHeld
            && !LobbyManager.IsActiveTutorial;

    /// <param name="host">Runs the handing over, which goes on when the lobby is left.</param>
    public static void Collect(Node host) => host.StartRoutine(HandOver(host.World));

    private static IEnumerator<Wait> HandOver(World world)
    {
        var request = NetRequestUserCSReward.Request();
        yield return request.Completion;
        if (request.Response is not { ErrorCode: 0, Data.UserNotice: var notices })
        {
            yield break;
        }

        foreach (var notice in notices.Where(CanBeGranted))
        {
            var id = notice.Nid.ToString(CultureInfo.InvariantCulture);
            var granted = world.Preferences.GetString(GrantedKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
            if (!granted.Contains(id))
            {
                yield return Wait.Until(() => IsPlayerFree);
                world.Preferences.SetString(GrantedKey, string.Join(',', granted.Append(id)));
                Grant(notice);

                // The gift is on disk before the server forgets it.
                yield return Wait.NextFrame;
            }

            NetRequestUserCSReward.RequestRewarded(notice.Nid);
        }
    }

    private static bool CanBeGranted(PackageDataUserCSRewardData notice) =>
        notice.ItemCount is > 0 and <= MostOfAnItem && (ServerItemIndex)notice.ItemIdx is var item
        && (item.ToBoosterType() != BoosterType.None
            || item is ServerItemIndex.Coin or (>= ServerItemIndex.SoftCoin and < ServerItemIndex.Max));

    private static void Grant(PackageDataUserCSRewardData notice)
    {
        var item = (ServerItemIndex)notice.ItemIdx;
        PlayerDataManager.Instance.RewardServerItem(
            item, notice.ItemCount, ItemEarnedBy.CS_Reward, holdOnUpdateCoin: true);
        PopupRewardItems.ShowUserCSReward(item, notice.ItemCount, notice.Message ?? "");
    }
}
