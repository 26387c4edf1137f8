using Kessa.Core.Text;

namespace Kessa.Desktop;

/// <summary>What the command line asks for. Null leaves the choice to the game, the settings or the system.</summary>
internal sealed record LaunchOptions(string? StartScene, string DataDirectory, string? ServerUrl, Language? Language);
