namespace Kessa.Core.Net;

/// <summary>Says whether sending is worth trying. A world without one counts as online.</summary>
public interface INetworkStatus
{
    bool IsOffline { get; }
}
