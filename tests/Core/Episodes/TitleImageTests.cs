using Kessa.Core.Episodes.Downloads;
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
        game.WatchFiles((operation, path) => reads += operation == "Read" && path.EndsWith(Image) ? 1 : 0);
        Cache();

        Assert.Equal((1, 0), (Downloads(), reads));
    }

    private void Cache()
    {
        TitleImages.Instance.StartCaching();
        game.Run(5);
    }

    private int Downloads() => game.Server.Requests.Count(request => request.Path == $"assets/{Image}");
}
