namespace Kessa.Core.Net.Packets;

/// <summary>Marks a notice as read, once its reward is granted.</summary>
public sealed record ReqPackageUserCSRewarded(int Nid) : ReqPacketBase
{
    private protected override IEnumerable<(string Name, object? Value)> Fields =>
        [("nid", Nid)];
}
