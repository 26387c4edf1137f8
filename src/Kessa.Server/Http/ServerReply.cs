using System.Net;
using System.Text;
using Kessa.Core.Episodes;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;

namespace Kessa.Server.Http;

/// <summary>A response, however it will travel.</summary>
/// <param name="Body">The bytes; empty when the body is a file.</param>
public sealed record ServerReply(HttpStatusCode Status, string ContentType, byte[] Body)
{
    private const string NoSuchFile = "There is no such file.";

    /// <summary>The reply of a game endpoint that has nothing to tell.</summary>
    public static ServerReply Done => Packet(new ResPacketBase());

    /// <summary>
    /// A file to send as the body, read from disk as it goes out: however many readers take it slowly, each holds no more
    /// than a buffer of it.
    /// </summary>
    public string? File { get; init; }

    public static ServerReply Json(string json) => new(HttpStatusCode.OK, "application/json", Encoding.UTF8.GetBytes(json));

    public static ServerReply Packet<T>(T packet)
        where T : ResPacketBase => Json(PacketJson.Write(packet));

    public static ServerReply Text(HttpStatusCode status, string line) =>
        new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(line + "\n"));

    /// <summary>
    /// Opens the body for sending, with the reply that goes with it. A file that has gone since it was found is answered as
    /// missing.
    /// </summary>
    public (ServerReply Reply, Stream Body) Open()
    {
        if (File is null)
        {
            return (this, new MemoryStream(Body, writable: false));
        }

        try
        {
            // With no buffer of its own, the stream reads straight into that of whoever copies it out.
            var share = FileShare.ReadWrite | FileShare.Delete;
            return (this, new FileStream(File, FileMode.Open, FileAccess.Read, share, bufferSize: 0));
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return Text(HttpStatusCode.NotFound, NoSuchFile).Open();
        }
    }

    /// <summary>A file of a folder. The name comes from outside, so one that could lead out of the folder is refused.</summary>
    internal static ServerReply HostedFile(string folder, string name, string contentType) =>
        EpisodeNames.IsPlain(name) && Path.Combine(folder, name) is var file && System.IO.File.Exists(file)
            ? new ServerReply(HttpStatusCode.OK, contentType, []) { File = file }
            : throw new RefusalException(NoSuchFile, HttpStatusCode.NotFound);
}
