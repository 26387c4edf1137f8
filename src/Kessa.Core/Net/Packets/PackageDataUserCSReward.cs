namespace Kessa.Core.Net.Packets;

/// <summary>The notices that have not been marked as read.</summary>
public sealed record PackageDataUserCSReward(IReadOnlyList<PackageDataUserCSRewardData> UserNotice)
{
    public IReadOnlyList<PackageDataUserCSRewardData> UserNotice { get; } = [.. UserNotice?.Where(row => row is not null) ?? []];
}
