using Kessa.Core.Text;
using Kessa.Engine;

namespace Kessa.Desktop;

/// <summary>What the command line asks for. Null leaves the choice to the game, the settings or the system.</summary>
internal sealed record LaunchOptions(string? StartScene, string DataDirectory, string? ServerUrl, Language? Language)
{
    /// <summary>
    /// Where the saved game, the caches and the logs go. The designers' scenes have a folder of their own, so they
    /// never touch a player's state and can run beside the game. Only the settings and the server's
    /// database are shared.
    /// </summary>
    public string StateDirectory => StartScene is null ? DataDirectory : Path.Combine(DataDirectory, "designer");

    /// <summary>For measuring: is given the world before its first frame.</summary>
    public Action<World>? Started { get; init; }
}
