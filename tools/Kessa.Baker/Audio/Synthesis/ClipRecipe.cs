namespace Kessa.Baker.Audio.Synthesis;

/// <summary>The notes of one clip, and how they are mixed down.</summary>
public sealed record ClipRecipe(string Name, IReadOnlyList<Note> Notes)
{
    /// <summary>Where in its file the recipe begins.</summary>
    public required int Line { get; init; }

    /// <summary>A tune counts in beats, an effect in seconds.</summary>
    public required double SecondsPerUnit { get; init; }

    /// <summary>The length of a clip that loops; null for one that ends.</summary>
    public required double? Loop { get; init; }

    /// <summary>In LUFS: of a loop as a whole, of an effect at its loudest.</summary>
    public required double Loudness { get; init; }

    /// <summary>The level of the reverberation.</summary>
    public required double Room { get; init; }

    /// <summary>The seconds that the reverberation lasts.</summary>
    public required double Tail { get; init; }
}
