namespace Kessa.Core.Net;

/// <summary>The social login, as far as requests need it.</summary>
public interface IAccessTokenSource
{
    /// <summary>Null when nobody is logged in. A secret: it goes into requests and nowhere else.</summary>
    string? AccessToken { get; }
}
