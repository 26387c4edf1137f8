namespace Kessa.Core.Net;

/// <summary>The paths of the services beside the game server. The local server answers them all.</summary>
public static class ServiceEndpoints
{
    public const string Ping = "ping";
    public const string PingAnswer = "kessa";
    public const string Events = "index.php";
    public const string Country = "json/";
    public const string Promotion = "xpm/get_xpm_info";
    public const string PromotionImages = "xpm/images/";
    public const string StorePage = "store/apps/details";
    public const string ExceptionReports = "1/classes/CrashReport";
}
