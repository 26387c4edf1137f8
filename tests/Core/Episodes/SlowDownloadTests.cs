using System.Net;
using System.Text.Json;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Net;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Episodes;

/// <summary>A bundle that arrives a third at a time, each third when the test lets it through.</summary>
public sealed class SlowDownloadTests : IDisposable
{
    private const string Bundle = "ep-009";
    private const int Parts = 3;

    private readonly World world = new();
    private readonly Host host = new(HostedEpisode.FirstBundle);

    public SlowDownloadTests()
    {
        world.Set(new NetworkManager(host));
        ServerDataTable.Instance.Options = ServerDataTable.Instance.Options with
        {
            EpisodeBundleFilePath = $"http://{Host.Name}/bundles",
        };
    }

    public void Dispose()
    {
        world.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_shows_how_much_has_come_and_is_given_up_only_after_ten_seconds_in_which_nothing_came(
        bool isLengthKnown)
    {
        host.IsLengthKnown = isLengthKnown;
        var share = isLengthKnown ? 1f / Parts : 0;
        var request = AssetBundleManager.Instance.Request(Bundle);
        world.Run(0.1f);
        Assert.Equal(1, host.BundleRequests);

        // Every few seconds a third more: the download takes longer than ten seconds, and stands. Only a server that says
        // how long the bundle is lets the player see how much of it has come.
        host.Body.LetThrough();
        Assert.Equal(share, request.Progress, 0.001f);
        world.Run(6);
        host.Body.LetThrough();
        Assert.Equal(share * 2, request.Progress, 0.001f);

        world.Run(6);
        Assert.Equal((false, 1), (request.IsDone, host.BundleRequests));

        // Then nothing more: the wait ends, and the second try is refused.
        world.Run(10);
        Assert.Equal((true, 2), (request.Failed, host.BundleRequests));
    }

    /// <summary>Answers the index and the first request of the bundle; the bundle only as far as its body lets through.</summary>
    private sealed class Host(byte[] bundle) : HttpMessageHandler
    {
        /// <summary>The host that the game's own server answers to, and so this one.</summary>
        public const string Name = "local.invalid";

        public PartlyStream Body { get; } = new(bundle, Parts);

        public int BundleRequests { get; private set; }

        public bool IsLengthKnown { get; set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath.EndsWith(BundleVersion.IndexName, StringComparison.Ordinal))
            {
                var index = JsonSerializer.SerializeToUtf8Bytes([BundleVersion.Of(Bundle, bundle)], BundleJson.Default.BundleVersionArray);
                return Answer(HttpStatusCode.OK, new ByteArrayContent(index));
            }

            return ++BundleRequests == 1
                ? Answer(HttpStatusCode.OK, new StreamContent(Body) { Headers = { ContentLength = IsLengthKnown ? bundle.Length : null } })
                : Answer(HttpStatusCode.NotFound, new ByteArrayContent([]));
        }

        protected override void Dispose(bool disposing)
        {
            Body.Dispose();
            base.Dispose(disposing);
        }

        private static Task<HttpResponseMessage> Answer(HttpStatusCode status, HttpContent content) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = content });
    }

    /// <summary>A body that hands out one part at a time, each once it is let through.</summary>
    private sealed class PartlyStream(byte[] bytes, int parts) : Stream
    {
        // However slow the machine, a part is read well within this; only a broken download waits so long.
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

        private readonly SemaphoreSlim allowed = new(0);
        private readonly SemaphoreSlim waiting = new(0);
        private int position;
        private int end;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => bytes.Length;

        public override long Position { get => position; set => throw new NotSupportedException(); }

        /// <summary>Lets the next part through, and returns once the reader has taken it all and asks for more.</summary>
        public void LetThrough()
        {
            Assert.True(waiting.Wait(Patience), "The download never asked for its body.");
            end = Math.Min(bytes.Length, end + ((bytes.Length + parts - 1) / parts));
            allowed.Release();
            Assert.True(waiting.Wait(Patience), "The download did not take its part.");
            waiting.Release();
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            if (position == end)
            {
                waiting.Release();
                await allowed.WaitAsync(cancellationToken).ConfigureAwait(false);
            }

            var count = Math.Min(buffer.Length, end - position);
            bytes.AsMemory(position, count).CopyTo(buffer);
            position += count;
            return count;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            allowed.Dispose();
            waiting.Dispose();
            base.Dispose(disposing);
        }
    }
}
