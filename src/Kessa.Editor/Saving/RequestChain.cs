using Kessa.Core.Net;
using Kessa.Core.Net.Packets;
using Kessa.Engine.Routines;

namespace Kessa.Editor.Saving;

/// <summary>Requests that go out one at a time, and stop at the first that fails.</summary>
internal sealed class RequestChain
{
    private readonly List<Func<WebCommand<ResPacketBase>>> requests = [];

    public int Succeeded { get; private set; }

    /// <summary>What to tell the designer; null when every request was carried out.</summary>
    public string? Failure { get; private set; }

    public void Add(Func<WebCommand<ResPacketBase>> request) => requests.Add(request);

    public IEnumerator<Wait> Send()
    {
        foreach (var request in requests)
        {
            var command = request();
            yield return command.Completion;
            if (command.Response is null)
            {
                Failure = $"Save error (Network) at request {Succeeded + 1} of {requests.Count}. "
                    + $"Please try again.\n{command.Failure}";
                yield break;
            }

            Succeeded++;
        }
    }
}
