using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Episodes.Downloads;

/// <summary>The episodes' 16:9 title images: shipped for the first ones, downloaded once and kept for the others.</summary>
public sealed class TitleImages
{
    private const float CachingDelaySeconds = 3;

    private readonly World world = World.Current;
    private readonly Node runner = World.Current.Root.AddChild(nameof(TitleImages));
    private readonly CacheFolder cache = new(World.Current, EpisodeNames.ImageFolder);
    private readonly Dictionary<int, Sprite> loaded = [];
    private bool hasStartedCaching;

    public static TitleImages Instance => World.Current.Get<TitleImages>();

    /// <summary>
    /// Shows an episode's image, at once or when it has arrived. If it cannot be had, the target stays as it is.
    /// </summary>
    public void LoadEpisodeImage(SpriteRenderer target, int episodeNo) =>
        runner.StartRoutine(Obtain(episodeNo, image => target.Sprite = image));

    /// <summary>
    /// Fetches the missing images in the background, and leaves those on disk to be read when shown. Only the first call
    /// of a run does anything.
    /// </summary>
    public void StartCaching()
    {
        if (!hasStartedCaching)
        {
            hasStartedCaching = true;
            runner.StartRoutine(CacheAll());
        }
    }

    private IEnumerator<Wait> CacheAll()
    {
        yield return Wait.Seconds(CachingDelaySeconds);
        foreach (var episodeNo in ServerDataTable.Instance.Episodes.Keys.Where(IsMissing).ToList())
        {
            yield return Wait.For(Obtain(episodeNo, onLoaded: null));
        }
    }

    private bool IsMissing(int episodeNo) => !EpisodeNames.IsShipped(episodeNo)
        && !loaded.ContainsKey(episodeNo) && !cache.Has(EpisodeNames.GetTitleImageFileName(episodeNo));

    private IEnumerator<Wait> Obtain(int episodeNo, Action<Sprite>? onLoaded)
    {
        var name = EpisodeNames.GetTitleImageFileName(episodeNo);
        var isShipped = EpisodeNames.IsShipped(episodeNo);
        var image = loaded.GetValueOrDefault(episodeNo) ?? (isShipped ? ReadShipped(name) : ReadCached(name));
        if (image is null && !isShipped)
        {
            var download = new AssetDownload(ServerDataTable.Instance.Options.EpisodeImageFilePath, name);
            yield return download.Finished;
            if (download.Body is { } file && (image = Png.Read(name, file)) is not null)
            {
                cache.Write(name, file);
            }
        }

        if (image is not null)
        {
            loaded[episodeNo] = image;
            onLoaded?.Invoke(image);
        }
    }

    private Sprite? ReadShipped(string name) =>
        world.Content.PathOf($"{EpisodeNames.ImageFolder}/{name}") is var path && File.Exists(path)
            ? Png.Read(name, File.ReadAllBytes(path))
            : null;

    private Sprite? ReadCached(string name)
    {
        var image = cache.Read(name) is { } file ? Png.Read(name, file) : null;
        if (image is null && cache.Has(name))
        {
            cache.Delete(name);
        }

        return image;
    }
}
