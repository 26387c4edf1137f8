namespace Kessa.App.Services.Promotion;

/// <summary>The places where a promoted game is shown.</summary>
public enum ZephXpmSource
{
    Icon = 0,
    Popup = 2,
}
