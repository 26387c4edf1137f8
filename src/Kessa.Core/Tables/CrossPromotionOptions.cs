/*
 * Holds the limits of the promotions, which With overlays with option rows, and tests an episode
 * against their range.
 */
namespace Kessa.Core.Tables;

/// <summary>Where the maker's other games may be promoted.</summary>
public sealed record CrossPromotionOptions
{
    public int StartEpisode { get; init; }
    public int EndEpisode { get; init; }
    public int TrackingType { get; init; }

    /// <summary>Comma-separated country codes.</summary>
    public string? ExceptionCountryList { get; init; }

    /// <summary>
    /// Both ends are inclusive, and only 0 for both lifts the limit: 3 to 5 admits 5 but not 6,
    /// while 3 to 0 admits nothing. The country list plays no part here.
    /// </summary>
    public bool IsEnabledIn(int episode) =>
        (StartEpisode == 0 && EndEpisode == 0) || (episode >= StartEpisode && episode <= EndEpisode);

    internal CrossPromotionOptions With(OptionValues values) => new()
    {
        StartEpisode = values.Number("CROSS_PROMOTION_START_EPISODE", StartEpisode),
        EndEpisode = values.Number("CROSS_PROMOTION_END_EPISODE", EndEpisode),
        ExceptionCountryList = values.Text("CROSS_PROMOTION_EXCEPT_COUNTRY", ExceptionCountryList),

        // The server spells this key so.
        TrackingType = values.Number("CROSSPRMOTION_TRACKING_TYPE", TrackingType),
    };
}
