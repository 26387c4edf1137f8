namespace Kessa.App.Services.Ads;

/// <summary>A kind of ad, with the id that the supplier knows ours by.</summary>
public sealed record AdUnit(AdType Type, string Id);
