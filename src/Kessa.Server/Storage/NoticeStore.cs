using Kessa.Core.Net.Packets;
using Kessa.Core.Player;

namespace Kessa.Server.Storage;

/// <summary>The gifts that customer support leaves for a device. Each stays until that device marks it as read.</summary>
public sealed class NoticeStore(Database database)
{
    public void Add(string deviceId, string message, ServerItemIndex item, int count) => database.Execute(
        "INSERT INTO notices (device_id, message, item_idx, item_count) VALUES ($1, $2, $3, $4)",
        deviceId, message, (int)item, count);

    internal List<PackageDataUserCSRewardData> Unread(string deviceId) => database.Query(
        "SELECT nid, message, item_idx, item_count FROM notices WHERE device_id = $1 ORDER BY nid",
        row => new PackageDataUserCSRewardData(row.GetInt32(0), row.GetString(1), row.GetInt32(2), row.GetInt32(3)), deviceId);

    internal void MarkRead(string deviceId, int nid) =>
        database.Execute("DELETE FROM notices WHERE device_id = $1 AND nid = $2", deviceId, nid);
}
