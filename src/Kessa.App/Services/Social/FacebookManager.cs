using System.Text.Json.Nodes;
using Kessa.App.Hub;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Network;
using Kessa.Core.Net;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.Social;

/// <summary>The social login. Every run starts logged out, whatever the SDK remembers.</summary>
public sealed class FacebookManager : MonoSingleton<FacebookManager>, IAccessTokenSource
{
    private const float LoginTimeoutSeconds = 30;

    public string? AccessToken { get; private set; }

    public bool IsLogin => AccessToken is not null;

    private ISocialSdk Sdk => World.Require<ISocialSdk>();

    /// <summary>Logs in behind the loading panel, which it raises and lowers itself.</summary>
    public void CallFbLogin(Action? onDone = null) => StartRoutine(LogIn(onDone));

    public void CallFbLogout()
    {
        AccessToken = null;
        World.Faults.Guard(Sdk.LogOut);
    }

    /// <summary>For the start of the game, and every return from the background.</summary>
    internal void ActivateApp()
    {
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
        }
        else
        {
            Sdk.Initialize(Sdk.ActivateApp);
        }
    }

    private IEnumerator<Wait> LogIn(Action? onDone)
    {
        LoginResult? result = null;
        var deadline = World.Time.UnscaledElapsed + LoginTimeoutSeconds;
        UIManager.Instance.ShowLoading();
        World.Faults.Guard(() => Sdk.LogIn(answer => result = answer));
        yield return Wait.Until(() => result is not null || World.Time.UnscaledElapsed > deadline);

        UIManager.Instance.HideLoading();
        if (result is { Error: null or "" })
        {
            Accept(ServiceJson.ReadObject(result.RawResult));
        }

        onDone?.Invoke();
    }

    private void Accept(JsonObject? reply)
    {
        if (reply is null || reply.ContainsKey("error_code") || reply.ContainsKey("error"))
        {
            PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonInfo, "Error", "Facebook login failed");
        }
        else if (!reply.ContainsKey("cancelled") && Sdk.AccessToken is { } token)
        {
            AccessToken = token;
            AppEventManager.Instance.RestartSessionClock();
        }
    }
}
