namespace Kessa.App.Services.Social;

/// <summary>
/// The social network: it logs players in, and takes the analytics events. It calls back on the world's thread.
/// </summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in. A secret.</summary>
    string? AccessToken { get; }

    void Initialize(Action onInitialized);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Logs in with no extra permissions.</summary>
    void LogIn(Action<LoginResult> onResult);

    void LogOut();
}
