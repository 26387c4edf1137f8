namespace Kessa.Core.Tables.Rows;

/// <summary>One row of the "dialog" table: a line of the story.</summary>
public sealed record PacketDataSpecDialog
{
    /// <summary>The dialog of the very first visit, which ends in the name prompt.</summary>
    public const int Opening = -2;
    public const int Introduction = -1;
    public const int Closing = 100;

    public int Id { get; init; }

    public int Episode { get; init; }

    /// <summary>The dialog's number: the index of the object whose first build opens it, or one of the constants.</summary>
    public int ObjectIdx { get; init; }

    public int Sequence { get; init; }

    public string? Talker { get; init; }
    public string? Expression { get; init; }
    public string? Position { get; init; }
    public string? Sound { get; init; }

    public string? Ko { get; init; }
    public string? En { get; init; }
    public string? Ja { get; init; }
    public string? De { get; init; }
    public string? Es { get; init; }
    public string? It { get; init; }
    public string? Pt { get; init; }
    public string? Fr { get; init; }
}
