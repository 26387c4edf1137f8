namespace Kessa.Core.Tables.Rows;

/// <summary>The row of a buildable object. It travels in its episode's bundle, not in a table of the server.</summary>
public sealed record EpisodeObjectData
{
    /// <summary>The index of the object that stands for clearing the clutter away.</summary>
    public const int CleanUp = 0;

    public int Episode { get; init; }

    /// <summary>Unique in the episode; 0 is the clean-up.</summary>
    public int Index { get; init; }

    /// <summary>The build button's icon, from 1.</summary>
    public int IconType { get; init; }

    /// <summary>How the object moves when it is built or picked: 0 not at all, 1 with a pop, 2 with a small punch.</summary>
    public int EffectType { get; init; }

    /// <summary>The suffix of the build effects' names, or "clean".</summary>
    public string EffectSize { get; init; } = "";

    public int SortingOrder { get; init; }

    public int BuildOrder { get; init; }

    public Pivot Pivot { get; init; }

    public string? Ko { get; init; }
    public string En { get; init; } = "";
    public string? Ja { get; init; }
    public string? De { get; init; }

    /// <summary>The companions, which take the same variant when this object is built.</summary>
    public IReadOnlyList<int> BundleProbIndex { get; init; } = [];

    /// <summary>The objects that must be built before this one is offered.</summary>
    public IReadOnlyList<int> PrecedeBuildIndex { get; init; } = [];
}
