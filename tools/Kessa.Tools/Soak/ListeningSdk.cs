/*
 * Wraps another ISocialSdk and passes each call on to it, giving the name and parameters of an app
 * event to a listener on the way.
 */
using Kessa.App.Services.Social;

namespace Kessa.Tools.Soak;

/// <summary>The game's social network, with an ear on the analytics events that pass through it.</summary>
internal sealed class ListeningSdk(ISocialSdk inner, Action<string, IReadOnlyDictionary<string, object>> heard) : ISocialSdk
{
    public bool IsInitialized => inner.IsInitialized;

    public string? AccessToken => inner.AccessToken;

    public void Initialize(Action onInitialized) => inner.Initialize(onInitialized);

    public void ActivateApp() => inner.ActivateApp();

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        // The listener runs before the event is passed on, so an exception from it keeps the event
        // from the inner SDK.
        heard(name, parameters);
        inner.LogAppEvent(name, valueToSum, parameters);
    }

    public void LogIn(Action<LoginResult> onResult) => inner.LogIn(onResult);

    public void LogOut() => inner.LogOut();
}
