namespace Kessa.Core.Net.Packets;

/// <summary>A notice: its id, its message, and the index and count of the item that it grants.</summary>
public sealed record PackageDataUserCSRewardData(int Nid, string? Message, int ItemIdx, int ItemCount);
