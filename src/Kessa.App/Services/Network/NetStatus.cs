namespace Kessa.App.Services.Network;

/// <summary>What the last check of the server found. Everything but <see cref="Offline"/> counts as online.</summary>
public enum NetStatus
{
    Offline = 0,
    PendingVerification = 1,

    /// <summary>The server is there, but refused or took too long.</summary>
    Error = 2,

    /// <summary>Something else answered, such as a hotel's login page.</summary>
    Mismatch = 3,
    Verified = 4,
}
