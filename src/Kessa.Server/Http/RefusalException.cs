using System.Net;

namespace Kessa.Server.Http;

/// <summary>Ends a request with a 4xx and a reason. Whatever it had written to the database is undone.</summary>
public sealed class RefusalException(string reason, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(reason)
{
    public HttpStatusCode Status => status;
}
