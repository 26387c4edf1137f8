/*
 * Checks how bundles in a folder on disk are served, and how the index of their checksums keeps up
 * with that folder. The server is used as the handler of an HttpClient, so requests run through
 * real client code without a network. Tests change the files behind the server's back and then ask
 * again. One test calls the server directly, to get between the making of a reply and its opening.
 */
using System.Net;
using System.Text.Json;
using Kessa.Core.Episodes.Format;
using Kessa.Server.Http;
using Kessa.Tests.Support;

namespace Kessa.Tests.Server;

/// <summary>The asset host's bundles and their index.</summary>
public sealed class HostedFileTests : IDisposable
{
    private const string BundlePath = $"assets/bundles/{HostedEpisode.Bundle}";
    private const string IndexPath = $"assets/bundles/{BundleVersion.IndexName}";

    private readonly HostedEpisode host = new();
    private readonly TestServer server;
    private readonly HttpClient client;

    public HostedFileTests()
    {
        server = new TestServer(host.Options);
        // The handler is not given away to the client, because Dispose ends the server itself.
        client = new HttpClient(server, disposeHandler: false) { BaseAddress = new Uri("http://local.invalid/") };
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public async Task A_download_reads_the_bundle_from_disk_as_it_goes_and_holds_none_of_it_ahead()
    {
        var (old, next) = (Bytes(64 << 10, seed: 1), Bytes(64 << 10, seed: 2));
        host.Offer(old);
        // Without ResponseHeadersRead the client would take in the whole body before returning,
        // and the file could not be changed halfway.
        using var response = await client.GetAsync(BundlePath, HttpCompletionOption.ResponseHeadersRead);
        using var body = await response.Content.ReadAsStreamAsync();
        var start = new byte[16 << 10];
        body.ReadExactly(start);

        // Written into the same file, so that only a reply that has not read that far yet can see it.
        using (var file = new FileStream(host.PathOf(HostedEpisode.Bundle), FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            file.Write(next);
        }

        using var rest = new MemoryStream();
        body.CopyTo(rest);
        Assert.Equal((HttpStatusCode.OK, old.Length), (response.StatusCode, response.Content.Headers.ContentLength));
        // The first 16 KiB come from the old bytes and the other 48 KiB from the new ones. A
        // server that had read ahead would still send old bytes there.
        Assert.Equal([.. old[..start.Length], .. next[start.Length..]], [.. start, .. rest.ToArray()]);
    }

    [Fact]
    public async Task The_index_follows_the_folder_a_changed_bundle_gets_its_new_checksum_and_one_that_is_gone_leaves_it()
    {
        var first = await Index();
        var edited = Bytes(1000, seed: 3);
        host.Offer(edited);
        var second = await Index();
        File.Delete(host.PathOf(HostedEpisode.Bundle));

        Assert.Equal([BundleVersion.Of(HostedEpisode.Bundle, HostedEpisode.FirstBundle)], first);
        Assert.Equal([BundleVersion.Of(HostedEpisode.Bundle, edited)], second);
        Assert.Empty(await Index());
    }

    [Fact]
    public async Task Beside_a_bundle_that_stays_as_it_was_one_that_changes_gets_its_new_checksum()
    {
        // The index is asked for once before the edit, so that it already knows both checksums
        // when only one file changes.
        const string Other = "ep-010";
        var (kept, edited) = (Bytes(500, seed: 5), Bytes(700, seed: 6));
        File.WriteAllBytes(host.PathOf(Other), kept);
        await Index();

        host.Offer(edited);

        Assert.Equal(
            [BundleVersion.Of(HostedEpisode.Bundle, edited), BundleVersion.Of(Other, kept)],
            (await Index()).OrderBy(version => version.Name, StringComparer.Ordinal));
    }

    [Fact]
    public async Task The_index_reads_a_bundle_again_only_when_its_length_or_time_of_writing_changes()
    {
        var path = host.PathOf(HostedEpisode.Bundle);
        var first = await Index();
        var written = File.GetLastWriteTimeUtc(path);
        // The length stays the same and the time is put back, so neither sign of a change is left
        // although the bytes differ. One second more on the stamp then makes the index read the
        // file again.
        var sameLength = Bytes(HostedEpisode.FirstBundle.Length, seed: 4);

        // Unseen by the index until the file's stamp moves: what it sends is the checksum it kept.
        File.WriteAllBytes(path, sameLength);
        File.SetLastWriteTimeUtc(path, written);
        var kept = await Index();
        File.SetLastWriteTimeUtc(path, written.AddSeconds(1));

        Assert.Equal(first, kept);
        Assert.Equal([BundleVersion.Of(HostedEpisode.Bundle, sameLength)], await Index());
    }

    [Fact]
    public void A_bundle_that_goes_between_being_found_and_being_sent_is_answered_as_missing()
    {
        // The reply is made while the file exists, but the file is opened only by Open. The status
        // to go by is therefore the one that Open returns.
        var reply = server.Server.Answer(new ServerRequest("GET", BundlePath, _ => null, []));
        File.Delete(host.PathOf(HostedEpisode.Bundle));

        var (sent, body) = reply.Open();

        using (body)
        {
            var reason = new StreamReader(body).ReadToEnd();
            Assert.Equal((HttpStatusCode.NotFound, "There is no such file.\n"), (sent.Status, reason));
        }
    }

    /// <summary>
    /// A fixed seed gives the same bytes on each run, and different seeds keep old and new contents
    /// apart.
    /// </summary>
    private static byte[] Bytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Asks the server afresh on each call, so a test sees the index as it is at that moment.
    /// </summary>
    private async Task<BundleVersion[]> Index() =>
        JsonSerializer.Deserialize(await client.GetStringAsync(IndexPath), BundleJson.Default.BundleVersionArray)!;
}
