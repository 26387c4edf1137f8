using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Server.Http;

namespace Kessa.Tools;

/// <summary>The game as a tool runs it when nothing needs to be kept.</summary>
internal static class StandaloneGame
{
    /// <summary>Wires a fresh world to a server of its own, which ends with it. No scene is loaded yet.</summary>
    public static void Compose(World world) =>
        KessaApp.Compose(world, new InProcessHandler(world.Set(new LocalServer(new LocalServerOptions()))));
}
