namespace Kessa.Server.Http;

/// <summary>The endpoints of one of the hosts that the server stands in for. They are called one request at a time.</summary>
public interface IRouteGroup
{
    IEnumerable<Route> Routes { get; }
}
