using Kessa.Engine;

namespace Kessa.Core.Settings;

/// <summary>What the build fixes and no user may change.</summary>
public static class GlobalSetting
{
    public const string ProductName = "Kessa";

    public const int Fps = 60;

    /// <summary>The frame rate of a settled board.</summary>
    public const int LowFps = 30;

    public const StoreMarket Market = StoreMarket.GooglePlay;

    /// <summary>The application's version, read from the shipped content on first use.</summary>
    public static ConfigJson ConfigData =>
        World.Current.Find<ConfigJson>()
            ?? World.Current.Set(ConfigJson.Parse(World.Current.Content.ReadText(ConfigJson.Resource)));
}
