/*
 * Runs a test game against a hosted episode and checks how bundles and title images are
 * downloaded, verified, cached and dropped. Fetch asks AssetBundleManager for the hosted bundle
 * and runs the game until the request is done; ShowTitle does the like for a title image. Tests
 * set a fault on the server, offer an edited bundle or damage the cached copy, then look at the
 * result, the cached file and the number of requests. The server's request list outlives a game
 * restart, so counts add up over a whole test.
 */
using System.IO.Compression;
using System.Net;
using System.Text.Json.Nodes;
using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Server.Http;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Core.Episodes;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// This is the path of the copy in the game's data, and with "assets/" in front also the path
    /// asked of the server.
    /// </summary>
    private const string CachedBundle = $"bundles/{HostedEpisode.Bundle}";
    private const string CachedImage = $"images/{HostedEpisode.Image}";

    private readonly HostedEpisode host = new();
    private readonly TestGame game;

    public DownloadTests() => game = new TestGame(host.Options);

    public void Dispose()
    {
        // The game was started with the host's options, so it goes first.
        game.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Numbers are padded to three digits and longer ones are not cut: 7 gives "007" and 10002
    /// stays whole. The bundle's name has a hyphen, the image's has underscores.
    /// </summary>
    [Theory]
    [InlineData(7, "ep-007", "ep_007_title.png")]
    [InlineData(135, "ep-135", "ep_135_title.png")]
    [InlineData(10002, "ep-10002", "ep_10002_title.png")]
    public void A_bundle_and_a_title_image_are_named_after_the_episode(int episode, string bundle, string image) =>
        Assert.Equal((bundle, image), (EpisodeNames.BundleNameOf(episode), EpisodeNames.GetTitleImageFileName(episode)));

    [Theory]
    [InlineData("ep-007", true)]
    [InlineData("ep_007_title.png", true)]
    [InlineData(".hidden", false)]
    [InlineData("a/b", false)]
    [InlineData("a b", false)]
    [InlineData("", false)]
    public void Only_a_plain_name_from_outside_may_name_a_file(string name, bool plain) =>
        Assert.Equal(plain, EpisodeNames.IsPlain(name));

    [Fact]
    public void The_episodes_up_to_the_last_shipped_one_come_with_the_game() =>
        Assert.Equal([true, true, false], new[] { 1, 3, 4 }.Select(EpisodeNames.IsShipped));

    [Fact]
    public void A_bundle_is_downloaded_once_and_then_plays_without_the_server()
    {
        var first = AssetBundleManager.Instance.Request(HostedEpisode.Bundle);
        // The first request is still under way here, and asking again must join it rather than
        // start another.
        Assert.Same(first, Fetch());
        Assert.Equal((false, 1f), (first.Failed, first.Progress));

        game.Restart();
        // With the server down, success can come from the cached copy alone. Refused requests are
        // counted too, so the count of 1 also proves that the server was not asked.
        game.Server.Fault = ServerFault.Down;

        Assert.False(Fetch().Failed);
        Assert.Equal(1, Downloads(CachedBundle));
    }

    [Fact]
    public void A_new_version_and_a_damaged_copy_are_both_downloaded_again()
    {
        Fetch();
        // The added entry has a path that leads out of its folder. The bundle must still load, and
        // the changed bytes make it a new version.
        host.Offer(Edited(archive => archive.CreateEntry("../../notes.txt")));
        game.Restart();
        // The restarted game must read the index first; IsVersionCached can then compare the
        // cached copy with the version now offered.
        AssetBundleManager.Instance.Initialize();
        game.RunUntil(() => AssetBundleManager.Instance.Initialized);
        Assert.False(AssetBundleManager.Instance.IsVersionCached(HostedEpisode.Bundle));
        Assert.False(Fetch().Failed);
        Assert.True(AssetBundleManager.Instance.IsVersionCached(HostedEpisode.Bundle));

        game.World.Data.ReplaceAtomically(CachedBundle, "half a bundle");

        Assert.False(Fetch().Failed);
        // One download for the first version, one for the new version and one to replace the
        // damaged copy.
        Assert.Equal(3, Downloads(CachedBundle));
    }

    /// <summary>
    /// The fault applies to the bundle's path alone, so the index still arrives and the failure is
    /// that of the bundle. Two requests mean one retry.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.Down)]
    [InlineData(ServerFault.Slow)]
    [InlineData(ServerFault.Truncating)]
    [InlineData(ServerFault.Rubbish)]
    public void A_bad_download_is_tried_twice_and_never_kept(ServerFault fault)
    {
        (game.Server.Fault, game.Server.FaultApplies) = (fault, path => path.EndsWith(CachedBundle, StringComparison.Ordinal));

        Assert.True(Fetch().Failed);
        Assert.Equal(2, Downloads(CachedBundle));
        Assert.False(game.World.Data.Exists(CachedBundle));
    }

    [Fact]
    public void Without_an_address_to_come_from_a_bundle_and_a_title_image_fail_unasked()
    {
        // Both addresses are taken away, and the counts of zero show that the requests fail
        // without reaching the server.
        var table = ServerDataTable.Instance;
        table.Options = table.Options with { EpisodeBundleFilePath = null, EpisodeImageFilePath = null };

        Assert.True(Fetch().Failed);
        Assert.Null(ShowTitle());
        Assert.Equal((0, 0), (Downloads(CachedBundle), Downloads(CachedImage)));
    }

    /// <summary>
    /// Null contents leave the entry out, and other contents replace it. In each case the bundle
    /// arrives as offered, so it must be refused for what it holds, and not be cached.
    /// </summary>
    [Theory]
    [InlineData("room.json", null)]
    [InlineData("room.json", "{}")]
    [InlineData("room.json", "null")]
    [InlineData("4-3.png", "not a picture")]
    public void An_unreadable_bundle_fails_although_its_checksum_is_right(string entry, string? contents)
    {
        host.Offer(Edited(archive =>
        {
            archive.GetEntry(entry)!.Delete();
            using var writer = contents is null ? null : new StreamWriter(archive.CreateEntry(entry).Open());
            writer?.Write(contents);
        }));

        Assert.True(Fetch().Failed);
        Assert.False(game.World.Data.Exists(CachedBundle));
    }

    [Fact]
    public void A_shipped_bundle_is_read_at_once_and_a_download_starts_from_nothing()
    {
        var shipped = AssetBundleManager.Instance.Request("ep-026");
        var hosted = AssetBundleManager.Instance.Request(HostedEpisode.Bundle);

        Assert.Equal((true, "ep-026", 1f), (shipped.IsDone, shipped.Bundle?.Name, shipped.Progress));
        // No frame has run since the request, so the hosted bundle can't have progressed, while
        // the shipped one is complete at once.
        Assert.Equal((false, 0f), (hosted.IsDone, hosted.Progress));
        Assert.DoesNotContain(game.Server.Requests, request => request.Path.EndsWith("ep-026", StringComparison.Ordinal));
    }

    /// <summary>
    /// The index in memory names the old version when the new bundle arrives. The mismatch leads to
    /// a second reading of the index and a second download of the bundle, hence 2 and 2.
    /// </summary>
    [Fact]
    public void A_bundle_that_changed_since_the_index_was_read_is_fetched_by_its_new_version()
    {
        AssetBundleManager.Instance.Initialize();
        game.RunUntil(() => AssetBundleManager.Instance.Initialized);
        host.Offer(Edited(archive => archive.CreateEntry("notes.txt")));

        Assert.False(Fetch().Failed);
        Assert.Equal((2, 2), (Downloads(CachedBundle), Downloads("bundles/index.json")));
        Assert.True(AssetBundleManager.Instance.IsVersionCached(HostedEpisode.Bundle));
    }

    /// <summary>
    /// The damaged file must go even though nothing can take its place; otherwise it would still
    /// lie there under the bundle's name after a failed request.
    /// </summary>
    [Fact]
    public void A_damaged_copy_is_dropped_even_when_it_cannot_be_downloaded_again()
    {
        Fetch();
        game.World.Data.ReplaceAtomically(CachedBundle, "half a bundle");
        game.Server.Fault = ServerFault.Down;

        Assert.True(Fetch().Failed);
        Assert.False(game.World.Data.Exists(CachedBundle));
        Assert.False(AssetBundleManager.Instance.IsVersionCached(HostedEpisode.Bundle));
    }

    [Theory]
    [InlineData("an icon too few")]
    [InlineData("an icon that is null")]
    [InlineData("two variants")]
    [InlineData("a shared index")]
    [InlineData("too large unpacked")]
    public void A_bundle_whose_room_does_not_hold_together_fails(string damage)
    {
        host.Offer(Edited(archive =>
        {
            var entry = archive.GetEntry("room.json")!;
            JsonNode room;
            // The reader must be closed before the entry is deleted below, since a zip archive
            // refuses to delete an entry that is still open.
            using (var reader = entry.Open())
            {
                room = JsonNode.Parse(reader)!;
            }

            var sofa = room["objects"]![1]!;
            switch (damage)
            {
                case "an icon too few":
                    sofa["icons"]!.AsArray().RemoveAt(2);
                    break;
                case "an icon that is null":
                    sofa["icons"]![0] = null;
                    break;
                case "two variants":
                    // Icons and variants are shortened together so that they still match. What
                    // must fail here is the number of variants, not a mismatch as in the first
                    // case.
                    sofa["icons"]!.AsArray().RemoveAt(2);
                    sofa["variants"]!.AsArray().RemoveAt(2);
                    break;
                case "a shared index":
                    // The number is read out and stored anew, because a JSON node can't be
                    // assigned to a second parent.
                    room["objects"]![2]!["row"]!["index"] = sofa["row"]!["index"]!.GetValue<int>();
                    break;
                default:
                    // Each alone could be held, but not both together.
                    foreach (var padding in (string[])["a.bin", "b.bin"])
                    {
                        using var stream = archive.CreateEntry(padding, CompressionLevel.Fastest).Open();
                        // Each entry unpacks to 33,554,433 bytes, and both make 67,108,866, two
                        // more than 64 MiB. Zeros pack small, so the download itself stays short.
                        stream.Write(new byte[(32 << 20) + 1]);
                    }

                    break;
            }

            entry.Delete();
            using var writer = new StreamWriter(archive.CreateEntry("room.json").Open());
            writer.Write(room.ToJsonString());
        }));

        Assert.True(Fetch().Failed);
        Assert.False(game.World.Data.Exists(CachedBundle));
    }

    [Fact]
    public void A_title_image_is_kept_only_while_it_is_whole()
    {
        game.Server.Fault = ServerFault.Truncating;
        // A cut-off image is neither shown nor stored. It accounts for the first of the two
        // downloads counted at the end.
        Assert.Null(ShowTitle());
        Assert.False(game.World.Data.Exists(CachedImage));

        game.Server.Fault = ServerFault.None;
        var flipped = HostedEpisode.FirstImage;
        // One changed bit keeps the length the same, so the damage has to be found in the
        // contents. The image is then fetched anew and the cached file overwritten, which is the
        // second download.
        flipped[flipped.Length / 2] ^= 1;
        game.World.Data.ReplaceAtomically(CachedImage, flipped);
        Assert.NotNull(ShowTitle());
        Assert.Equal(HostedEpisode.FirstImage, game.World.Data.ReadBytes(CachedImage));

        game.Restart();
        Assert.NotNull(ShowTitle());
        Assert.Equal((2, true), (Downloads(CachedImage), game.World.Data.Exists(CachedImage)));
    }

    [Fact]
    public void The_host_hands_out_nothing_from_outside_the_folder_asked_for()
    {
        // With the dots resolved, the path would name the hosted bundle, which exists. The answer
        // must be NotFound because the path leaves the images folder.
        var reply = game.Server.Server.Answer(new ServerRequest("GET", $"assets/images/../{CachedBundle}", _ => null, []));

        Assert.Equal(HttpStatusCode.NotFound, reply.Status);
    }

    /// <summary>
    /// Returns an edited copy of the first bundle; edits of earlier calls are not carried over.
    /// </summary>
    private static byte[] Edited(Action<ZipArchive> edit)
    {
        // The stream starts empty and is then filled, since one built straight on an array could
        // not grow with the archive.
        using var bytes = new MemoryStream();
        bytes.Write(HostedEpisode.FirstBundle);
        // The archive writes its changes when it is disposed, so this block has to end before the
        // bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Update, leaveOpen: true))
        {
            edit(archive);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Returns once the request is done, whether it failed or not, so callers check Failed
    /// themselves.
    /// </summary>
    private BundleRequest Fetch()
    {
        var request = AssetBundleManager.Instance.Request(HostedEpisode.Bundle);
        game.RunUntil(() => request.IsDone);
        return request;
    }

    /// <summary>
    /// The renderer starts without a sprite, so null after a second of play means that no image was
    /// shown.
    /// </summary>
    private Sprite? ShowTitle()
    {
        var target = game.World.Root.AddChild("Title").Add(new SpriteRenderer(null));
        TitleImages.Instance.LoadEpisodeImage(target, HostedEpisode.Number);
        game.Run(1);
        return target.Sprite;
    }

    private int Downloads(string file) => game.Server.Requests.Count(request => request.Path == $"assets/{file}");
}
