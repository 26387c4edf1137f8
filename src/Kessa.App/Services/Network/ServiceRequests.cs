using System.Net.Http.Headers;
using System.Text;
using Kessa.Core.Net;

namespace Kessa.App.Services.Network;

/// <summary>Requests to the services beside the game server.</summary>
internal static class ServiceRequests
{
    /// <summary>A path on a service's host, or on the game server when the settings name no host for it.</summary>
    public static Uri? Address(string host, string path) =>
        NetworkManager.AddressOf(host.Length == 0 ? path : $"{host.TrimEnd('/')}/{path}");

    public static HttpRequestMessage Get(Uri? address) => new(HttpMethod.Get, address);

    public static HttpRequestMessage PostJson(Uri? address, string json) => new(HttpMethod.Post, address)
    {
        Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json))
        {
            Headers = { ContentType = new MediaTypeHeaderValue("application/json") },
        },
    };
}
