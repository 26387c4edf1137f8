using System.Net;
using System.Text;
using Kessa.Core.Episodes;
using Kessa.Core.Net;
using Kessa.Core.Net.Packets;

namespace Kessa.Server.Http;

/// <summary>A response, however it will travel.</summary>
public sealed record ServerReply(HttpStatusCode Status, string ContentType, byte[] Body)
{
    /// <summary>The reply of a game endpoint that has nothing to tell.</summary>
    public static ServerReply Done => Packet(new ResPacketBase());

    public static ServerReply Json(string json) => new(HttpStatusCode.OK, "application/json", Encoding.UTF8.GetBytes(json));

    public static ServerReply Packet<T>(T packet)
        where T : ResPacketBase => Json(PacketJson.Write(packet));

    public static ServerReply Text(HttpStatusCode status, string line) =>
        new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(line + "\n"));

    /// <summary>A file of a folder. The name comes from outside, so one that could lead out of the folder is refused.</summary>
    internal static ServerReply HostedFile(string folder, string name, string contentType) =>
        EpisodeNames.IsPlain(name) && Path.Combine(folder, name) is var file && File.Exists(file)
            ? new ServerReply(HttpStatusCode.OK, contentType, File.ReadAllBytes(file))
            : throw new RefusalException("There is no such file.", HttpStatusCode.NotFound);
}
