using System.Text.Json.Nodes;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Platform;
using Kessa.Core.Diagnostics;
using Kessa.Core.Text;

namespace Kessa.App.Services.StandIns;

/// <summary>
/// Stands in for the services that only listen. It logs what they would be told, less the ids and keys.
/// </summary>
internal sealed class LocalPlatform : IPushService, IAttribution, IInAppReview, ICrashReporter
{
    private readonly JsonLinesLog push = new("push");
    private readonly JsonLinesLog attribution = new("attribution");
    private readonly JsonLinesLog review = new("review");
    private readonly JsonLinesLog crashes = new("crashes");

    public bool IsReady { get; private set; }

    void IPushService.Initialize(string appId) => push.Write(new JsonObject { ["call"] = "initialize" });

    void IPushService.SendTag(string name, string value) =>
        push.Write(new JsonObject { ["tag"] = name, ["value"] = value });

    void IAttribution.Start(string appToken, IReadOnlyList<int> appSecret, string userId) =>
        attribution.Write(new JsonObject { ["call"] = "start", ["user_id"] = userId });

    void IInAppReview.RequestReviewFlow() => IsReady = true;

    void IInAppReview.LaunchReviewFlow()
    {
        review.Write(new JsonObject { ["call"] = "launch" });
        BannerManager.Instance.Open("ui/star", Texts.Get("Review_Thanks_Title"), Texts.Get("Review_Thanks_Message"));
    }

    string? ICrashReporter.CheckDependencies() => null;

    void ICrashReporter.Record(Exception exception, CrashReport context) => crashes.Write(new JsonObject
    {
        ["exception"] = exception.ToString(),
        ["user"] = context.UserId,
        ["keys"] = new JsonObject(
            context.CustomKeys.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))),
        ["log"] = new JsonArray([.. context.Lines.Select(line => (JsonNode)line)]),
    });
}
