using System.Text.Json;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Episodes.Downloads;

/// <summary>
/// The download manager: hands out the current version of a bundle, from the cache if it can. A download outlives whoever
/// asked for it.
/// </summary>
public sealed class AssetBundleManager
{
    private const int Attempts = 2;

    private readonly Node runner = World.Current.Root.AddChild(nameof(AssetBundleManager));
    private readonly BundleCache cache = new(World.Current);
    private readonly Dictionary<string, BundleRequest> running = [];
    private BundleVersion[]? index;

    public static AssetBundleManager Instance => World.Current.Get<AssetBundleManager>();

    /// <summary>Whether the host has said which versions are current. Nobody need wait for it: a request sees to it.</summary>
    public bool Initialized => index is not null;

    private static string? BaseAddress => ServerDataTable.Instance.Options.EpisodeBundleFilePath;

    public void Initialize() => runner.StartRoutine(FetchIndex());

    /// <summary>While the host cannot be asked, whatever version is cached counts as the current one.</summary>
    public bool IsVersionCached(string name) => cache.VersionOf(name) is { } stored && stored == CurrentVersionOf(name);

    public BundleRequest Request(string name)
    {
        if (GameConfigValue.Instance.StreamingAssetFiles.Contains(name))
        {
            return BundleRequest.OfShipped(name);
        }

        if (!running.TryGetValue(name, out var request))
        {
            running[name] = request = new BundleRequest();
            runner.StartRoutine(Obtain(name, request));
        }

        return request;
    }

    private static BundleVersion[]? ParseIndex(byte[]? json)
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize(json, BundleJson.Default.BundleVersionArray);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private BundleVersion? CurrentVersionOf(string name) =>
        index?.FirstOrDefault(version => version?.Name == name) ?? cache.VersionOf(name);

    private IEnumerator<Wait> FetchIndex()
    {
        var download = new AssetDownload(BaseAddress, BundleVersion.IndexName);
        yield return download.Finished;
        index = ParseIndex(download.Body) ?? index;
    }

    private IEnumerator<Wait> Obtain(string name, BundleRequest request)
    {
        try
        {
            for (var attempt = 0; attempt < Attempts && request.Bundle is null; attempt++)
            {
                // The first try may have failed because the host has a newer version by now.
                if (!Initialized || attempt > 0)
                {
                    yield return Wait.For(FetchIndex());
                }

                if (CurrentVersionOf(name) is { } version && (request.Bundle = cache.Load(version)) is null)
                {
                    var download = new AssetDownload(BaseAddress, name);
                    request.Download = download.Progress;
                    yield return download.Finished;
                    request.Bundle = cache.Admit(version, download.Body);
                }
            }
        }
        finally
        {
            running.Remove(name);
            request.IsDone = true;
        }
    }
}
