/*
 * LoadData starts a routine that posts the app key and country, keeps the answer in info, then
 * gets the icon and popup pictures one after the other. Each picture comes from disk if it can be
 * decoded from there, else from the network. Callers read the results through the properties and
 * GetTexture, and OnPressBanner opens the tracked link.
 */
using Kessa.App.Services.Links;
using Kessa.App.Services.Network;
using Kessa.Core.Net;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.Promotion;

/// <summary>
/// Asks which of our other games to advertise, and gets its pictures. Nothing is retried before the next run.
/// </summary>
public sealed class ZephCrossPromotion : MonoSingleton<ZephCrossPromotion>
{
    /// <summary>
    /// Holds only pictures that were decoded, so a source without an entry gives null from
    /// GetTexture.
    /// </summary>
    private readonly Dictionary<ZephXpmSource, Sprite> pictures = [];
    private PromotionInfo? info;

    /// <summary>The service has turned promotion on.</summary>
    public bool IsEnable => info is not null;

    /// <summary>The request and the downloads have ended, well or not.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Promotion is on, and allowed in the player's episode.</summary>
    public bool IsShown => IsEnable && ServerDataTable.Instance.IsEnableZephCrossPromotion();

    public bool HasLink => info is { Link.Length: > 0 };

    private static string AppKey => GameConfigValue.Instance.ZephCrossPromotionAppId;

    public void LoadData(string countryCode) => StartRoutine(Load(countryCode));

    public Sprite? GetTexture(ZephXpmSource source) => pictures.GetValueOrDefault(source);

    public void OnPressBanner(ZephXpmSource source) =>
        LinkOpener.Open(info?.TrackedLink(source, AppKey, ServerDataTable.Instance.Options.ZephCrossPromotion.TrackingType));

    /// <summary>
    /// Sends at once and returns a wait for the reply. The flag is set before onReply runs, so the
    /// wait can end even if the handler throws.
    /// </summary>
    private static Wait Fetch(HttpRequestMessage request, Action<HttpReply> onReply)
    {
        var isDone = false;
        NetworkManager.Instance.Send(request, reply =>
        {
            isDone = true;
            onReply(reply);
        });
        return Wait.Until(() => isDone);
    }

    private IEnumerator<Wait> Load(string countryCode)
    {
        var address = ServiceRequests.Address(GameConfigValue.Instance.PromotionServiceUrl, ServiceEndpoints.Promotion);
        var form = new FormUrlEncodedContent(
            [new("app_key", AppKey), new("device", "aos"), new("country_code", countryCode)]);
        yield return Fetch(
            new(HttpMethod.Post, address) { Content = form }, reply => info = PromotionInfo.Read(reply.Text));

        // With promotion off, info is null, no name matches, and the routine goes straight on to
        // completion.
        foreach (var source in Enum.GetValues<ZephXpmSource>())
        {
            if (info?.FileName(source) is { } name && LocalImageFiles.IsImageName(name))
            {
                // Address and name are joined with no separator, so the service's address must
                // bring its own trailing slash.
                yield return Wait.For(LoadPicture(source, name, NetworkManager.AddressOf(info.ImageAddress + name)));
            }
        }

        IsCompleted = true;
    }

    private IEnumerator<Wait> LoadPicture(ZephXpmSource source, string name, Uri? address)
    {
        var files = new LocalImageFiles(World);
        // A file that is missing or no longer decodes counts as absent and is downloaded again.
        if (!Take(files.Read(name)))
        {
            yield return Fetch(ServiceRequests.Get(address), reply =>
            {
                // Decoding comes first, so a reply that is no readable picture is never written to
                // disk.
                if (Take(reply.Body))
                {
                    files.Keep(source, name, reply.Body!);
                }
            });
        }

        bool Take(byte[]? file)
        {
            if (file is null || Png.Read(name, file) is not { } picture)
            {
                return false;
            }

            pictures[source] = picture;
            return true;
        }
    }
}
