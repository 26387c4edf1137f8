namespace Kessa.Play.Session;

/// <summary>The reasons for which a board is not idle.</summary>
public enum Busy
{
    /// <summary>A swap, a banner or a move of rails or crows. Nothing starts to fall meanwhile.</summary>
    Animating,

    /// <summary>Something is being removed.</summary>
    Matching,

    Falling,
    FillingMilk,

    /// <summary>Bought moves or boosters are on their way to the HUD.</summary>
    ThrowingMoves,
}
