using Kessa.Tools.Logging;

namespace Kessa.Tools.Soak;

/// <summary>
/// Fails a run in which the game or the local server logged an error. The faults that the soak makes on purpose are made
/// on the wire, before the server, and the game takes them as warnings, so they pass.
/// </summary>
public sealed class ErrorWatch
{
    public ErrorLog Server { get; } = new("server");

    public ErrorLog Game { get; } = new("game");

    /// <exception cref="InvalidOperationException">Something logged an error; the message holds each line.</exception>
    public void Check()
    {
        if (!Game.IsEmpty || !Server.IsEmpty)
        {
            var lines = Game.Take().Concat(Server.Take());
            throw new InvalidOperationException($"An error was logged:\n{string.Join('\n', lines)}");
        }
    }
}
