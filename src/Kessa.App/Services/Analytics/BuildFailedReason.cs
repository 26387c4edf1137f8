namespace Kessa.App.Services.Analytics;

/// <summary>Why an object was not built. The names are sent, so their spelling is fixed.</summary>
public enum BuildFailedReason
{
    InsufficientSoftCoin = 0,
    UserCancel = 1,
    Etc = 2,
}
