namespace Kessa.Core.Net.Packets;

/// <summary>The gifts that customer support has left for this device. They count only with an error code of 0.</summary>
public sealed record ResPacketUserCSReward(int ErrorCode, PackageDataUserCSReward? Data) : ResPacketBase;
