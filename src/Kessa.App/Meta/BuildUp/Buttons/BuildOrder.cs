using Kessa.Core.Tables.Rows;

namespace Kessa.App.Meta.BuildUp.Buttons;

/// <summary>Which objects the player may build next.</summary>
public static class BuildOrder
{
    private const int MostOffered = 3;

    /// <param name="objects">All of an episode's, in build order.</param>
    /// <param name="isBuilt">Asked with an object's index.</param>
    public static IReadOnlyList<int> Offers(IEnumerable<EpisodeObjectData> objects, Func<int, bool> isBuilt)
    {
        var unbuilt = objects.Where(row => !isBuilt(row.Index)).ToList();
        var missing = unbuilt.Select(row => row.Index).ToHashSet();
        if (missing.Contains(EpisodeObjectData.CleanUp))
        {
            return [EpisodeObjectData.CleanUp];
        }

        // Objects that wait for each other must not bring the episode to a halt.
        var ready = unbuilt.FindAll(row => !missing.Overlaps(row.PrecedeBuildIndex));
        return [.. (ready.Count > 0 ? ready.Take(MostOffered) : unbuilt.Take(1)).Select(row => row.Index)];
    }
}
