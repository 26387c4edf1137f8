using System.Text.Json.Nodes;
using Kessa.App.Services.Social;
using Kessa.Engine;

namespace Kessa.App.Services.StandIns;

/// <summary>A social network of one: any login succeeds, and events go to a log.</summary>
internal sealed class LocalSocialSdk : ISocialSdk
{
    private readonly World world = World.Current;
    private readonly JsonLinesLog events = new("analytics");
    private readonly JsonLinesLog calls = new("social");

    public bool IsInitialized { get; private set; }

    public string? AccessToken { get; private set; }

    public void Initialize(Action onInitialized) => world.Post(() =>
    {
        IsInitialized = true;
        onInitialized();
    });

    public void ActivateApp() => Note("activate");

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        events.Write(new JsonObject
        {
            ["event"] = name,
            ["value"] = valueToSum,
            ["parameters"] = new JsonObject(
                parameters.Select(pair => KeyValuePair.Create(pair.Key, ToJson(pair.Value)))),
        });

    public void LogIn(Action<LoginResult> onResult) => world.Post(() =>
    {
        AccessToken = Guid.NewGuid().ToString("N");
        Note("login");
        onResult(new LoginResult(Error: null, "{}"));
    });

    public void LogOut()
    {
        AccessToken = null;
        Note("logout");
    }

    private static JsonNode? ToJson(object value) => value switch
    {
        int whole => whole,
        float number => float.IsFinite(number) ? number : null,
        _ => value.ToString(),
    };

    private void Note(string call) => calls.Write(new JsonObject { ["call"] = call });
}
