/*
 * Pairs piece kinds with power-ups through two separate switches, so a new pair has to go into
 * both. BoardEditing.SetChip uses the first to decide whether a piece is written to the grids at
 * all, and IsColorless to choose between a given colour and the random value.
 */
namespace Kessa.Core.Level;

/// <summary>How piece kinds and power-ups correspond. A kind without a counterpart maps to <c>None</c>.</summary>
public static class ChipTypes
{
    /// <summary>
    /// SimpleChip falls to None along with kinds such as CrossBomb, so a result of None does not
    /// tell them apart.
    /// </summary>
    public static Powerup ChipTypeToPowerup(this ChipType type) => type switch
    {
        ChipType.BringDown => Powerup.BringDownObject,
        ChipType.SimpleBomb => Powerup.SimpleBomb,
        ChipType.RainbowBomb => Powerup.RainbowBomb,
        ChipType.HBomb => Powerup.ColorHBomb,
        ChipType.VBomb => Powerup.ColorVBomb,
        ChipType.CandyChip => Powerup.CandyChip,
        ChipType.ChameleonChip => Powerup.Chameleon,
        ChipType.BriselCracker => Powerup.BriselCracker,
        _ => Powerup.None,
    };

    /// <summary>
    /// None gives SimpleChip here, so a round trip turns ChipType.Empty into SimpleChip.
    /// </summary>
    public static ChipType GetChipTypeFromPower(this Powerup powerup) => powerup switch
    {
        Powerup.None => ChipType.SimpleChip,
        Powerup.SimpleBomb => ChipType.SimpleBomb,
        Powerup.RainbowBomb => ChipType.RainbowBomb,
        Powerup.ColorHBomb => ChipType.HBomb,
        Powerup.ColorVBomb => ChipType.VBomb,
        Powerup.CandyChip => ChipType.CandyChip,
        Powerup.BringDownObject => ChipType.BringDown,
        Powerup.Chameleon => ChipType.ChameleonChip,
        Powerup.BriselCracker => ChipType.BriselCracker,
        _ => ChipType.None,
    };

    /// <summary>True for the kinds whose colour a level cannot choose.</summary>
    public static bool IsColorless(this ChipType type) =>
        type is ChipType.BringDown or ChipType.RainbowBomb or ChipType.CandyChip or ChipType.ChameleonChip
            or ChipType.BriselCracker;
}
