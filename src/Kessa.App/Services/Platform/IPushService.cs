namespace Kessa.App.Services.Platform;

/// <summary>Sends messages to players, aimed by the tags that the game sets.</summary>
public interface IPushService
{
    void Initialize(string appId);

    void SendTag(string name, string value);
}
