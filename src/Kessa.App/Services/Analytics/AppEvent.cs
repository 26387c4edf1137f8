/*
 * Collects the parameters of one event in a dictionary and hands them to the manager under the
 * event's name. Each With method returns the same instance, so calls can be chained in any order
 * before Send. Shared parameters are read from the player's state at the moment they are added,
 * not when the event is sent.
 */
namespace Kessa.App.Services.Analytics;

/// <summary>An event that is being put together.</summary>
internal sealed class AppEvent(AppEventManager sink, string name)
{
    private readonly Dictionary<string, object> parameters = [];

    public AppEvent With(params ReadOnlySpan<ParamType> keys)
    {
        foreach (var key in keys)
        {
            AppEventCommonParameters.SetParam(parameters, key);
        }

        return this;
    }

    /// <summary>
    /// The one level number applies to all the keys of this call.
    /// </summary>
    public AppEvent WithLevel(int gid, params ReadOnlySpan<ParamTypeIncGid> keys)
    {
        foreach (var key in keys)
        {
            AppEventCommonParameters.SetParamIncGid(parameters, key, gid);
        }

        return this;
    }

    public AppEvent WithTimeStamp() => With(ParamType.TIME_STAMP_DAY, ParamType.TIME_STAMP_TIME_IN_A_DAY);

    public AppEvent WithPurchases() =>
        With(ParamType.PLAYER_TOTAL_SPENT_IN_DOLLAR, ParamType.PLAYER_TOTAL_PURCHASE_COUNT);

    public AppEvent WithSession() => With(
        ParamType.SESSION_TIME_IN_SECONDS, ParamType.SESSION_COUNT_PLAY, ParamType.SESSION_COUNT_CLEAR,
        ParamType.SESSION_COUNT_FAIL);

    /// <summary>What reports divide players by.</summary>
    public AppEvent WithCohort() => With(
        ParamType.DID_PLAYER_EVER_PAY, ParamType.PLATFORM, ParamType.PLAYER_DAYS_SINCE_INSTALL,
        ParamType.PLAYER_TOTAL_SPENT_IN_DOLLAR);

    public AppEvent With(string key, int value) => Set(key, value);

    public AppEvent With(string key, float value) => Set(key, value);

    public AppEvent With(string key, string value) => Set(key, value);

    /// <summary>Sent as "YES" or "NO".</summary>
    public AppEvent With(string key, bool value) => Set(key, AnalyticsTexts.YesNo(value));

    /// <summary>Sent as the text that the member's name encodes.</summary>
    public AppEvent With(string key, Enum value) => Set(key, AnalyticsTexts.GetLogTypeString(value));

    /// <summary>
    /// Passes on the dictionary itself, to which the manager adds the client version. Whether the
    /// social SDK is ready is checked only now, so an event sent through Later may still be
    /// dropped.
    /// </summary>
    public void Send(float? valueToSum = null) => sink.SendAppEvent(name, valueToSum, parameters);

    /// <summary>The event as it stands now, to be sent when its moment comes.</summary>
    public Action Later(float? valueToSum = null) => () => Send(valueToSum);

    private AppEvent Set(string key, object value)
    {
        // Assigning replaces an earlier value where Add would throw. WithCohort and WithPurchases
        // rely on that when used together, since both set PLAYER_TOTAL_SPENT_IN_DOLLAR.
        parameters[key] = value;
        return this;
    }
}
