/*
 * Awake registers this object as the network status, and if a game server is configured, starts a
 * routine that probes it for as long as it runs. Each reply is turned into a NetStatus, which
 * CurrentNetStatus holds until a later probe finds a different one. Without a server address no
 * probe is sent and the status stays Verified.
 */
using Kessa.Core.Net;
using Kessa.Core.Settings;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Kessa.App.Services.Network;

/// <summary>
/// Knows whether the game is online: always with the local server, else while its server can be reached.
/// </summary>
public sealed class IrvManager : MonoSingleton<IrvManager>, INetworkStatus
{
    private const float OnlineCheckSeconds = 30;
    private const float OfflineCheckSeconds = 5;

    public NetStatus CurrentNetStatus { get; private set; } = NetStatus.Verified;

    public bool IsOffline => CurrentNetStatus == NetStatus.Offline;

    protected override void Awake()
    {
        base.Awake();
        World.Set<INetworkStatus>(this);
        if (GameConfigValue.Instance.GameServerUrl.Length > 0)
        {
            // Pending counts as online, so the game is not treated as offline while the first
            // probe is under way.
            CurrentNetStatus = NetStatus.PendingVerification;
            StartRoutine(KeepChecking());
        }
    }

    private static NetStatus StatusOf(HttpReply reply) => reply switch
    {
        { IsUnreachable: true } => NetStatus.Offline,
        { Text: { } text } => text.Trim() == ServiceEndpoints.PingAnswer ? NetStatus.Verified : NetStatus.Mismatch,
        _ => NetStatus.Error,
    };

    private IEnumerator<Wait> KeepChecking()
    {
        while (true)
        {
            // Declared inside the loop, so each round waits for its own reply, and a new probe
            // goes out only after the last has been answered.
            HttpReply? reply = null;
            NetworkManager.Instance.Probe(
                ServiceRequests.Get(NetworkManager.AddressOf(ServiceEndpoints.Ping)), done => reply = done);
            yield return Wait.Until(() => reply is not null);

            var status = StatusOf(reply!);
            if (status != CurrentNetStatus)
            {
                CurrentNetStatus = status;
                World.Log.LogDebug("Network status: {Status} {Failure}", status, reply!.Failure);
            }

            // The status is already updated here, so the probe that finds the server gone is
            // followed by the next after 5 seconds, not 30. Unscaled time keeps the pace
            // independent of the game's time scale.
            yield return Wait.UnscaledSeconds(IsOffline ? OfflineCheckSeconds : OnlineCheckSeconds);
        }
    }
}
