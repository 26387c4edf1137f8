namespace Kessa.App.Services.Platform;

/// <summary>Finds out which campaign an installation came from.</summary>
public interface IAttribution
{
    void Start(string appToken, IReadOnlyList<int> appSecret, string userId);
}
