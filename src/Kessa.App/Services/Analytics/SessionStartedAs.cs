namespace Kessa.App.Services.Analytics;

/// <summary>How an analytics session began. The names are sent, so their spelling is fixed.</summary>
public enum SessionStartedAs
{
    Resumed = 0,
    Relaunched = 1,
    First_Launch = 2,
}
