/*
 * Checks when title images are fetched ahead of use, and that a shipped one needs no download.
 * Cache starts the caching and runs the game past its waiting time. Downloads then counts the
 * requests for the fourth episode's image, which add up across a restart.
 */
using Kessa.Core.Episodes.Downloads;
using Kessa.Engine.Drawing;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Episodes;

/// <summary>The fourth episode is the first that the server hands out, with its title image.</summary>
public sealed class TitleImageTests : IDisposable
{
    private const string Image = "images/ep_004_title.png";

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Caching_fetches_a_missing_title_image_once_and_leaves_a_cached_one_unread()
    {
        Cache();
        Assert.Equal((1, true), (Downloads(), game.World.Data.Exists(Image)));

        game.Restart();
        var reads = 0;
        // Counts reads of the cached image alone. Zero reads show that finding the file there is
        // enough, and that its contents are not loaded.
        game.WatchFiles((operation, path) => reads += operation == "Read" && path.EndsWith(Image) ? 1 : 0);
        Cache();

        Assert.Equal((1, 0), (Downloads(), reads));
    }

    [Fact]
    public void Caching_waits_a_moment_and_a_second_call_fetches_nothing_more()
    {
        TitleImages.Instance.StartCaching();
        TitleImages.Instance.StartCaching();
        // At 2.9 seconds nothing may have been asked for; at 4.9 the image has been fetched once,
        // although caching was started twice.
        game.Run(2.9f);
        Assert.Equal(0, Downloads());

        game.Run(2);
        Assert.Equal(1, Downloads());
    }

    [Fact]
    public void A_shipped_episodes_title_image_is_shown_at_once_without_a_download()
    {
        var target = game.World.Root.AddChild("Title").Add(new SpriteRenderer(null));

        TitleImages.Instance.LoadEpisodeImage(target, 1);
        game.Run();

        Assert.NotNull(target.Sprite);
        Assert.DoesNotContain(game.Server.Requests, request => request.Path.StartsWith("assets/", StringComparison.Ordinal));
    }

    private void Cache()
    {
        TitleImages.Instance.StartCaching();
        game.Run(5);
    }

    private int Downloads() => game.Server.Requests.Count(request => request.Path == $"assets/{Image}");
}
