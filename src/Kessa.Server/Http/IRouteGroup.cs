namespace Kessa.Server.Http;

/// <summary>
/// The endpoints of one of the hosts that the server stands in for. Those that use the database are called one request at a
/// time; the others may be called from several threads at once.
/// </summary>
public interface IRouteGroup
{
    IEnumerable<Route> Routes { get; }
}
