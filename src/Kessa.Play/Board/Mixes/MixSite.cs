namespace Kessa.Play.Board.Mixes;

/// <summary>Where a mix happens, and the colours of the two pieces. A rainbow's partner gives the first.</summary>
public sealed record MixSite(Slot Slot, int TargetId, int SubId);
