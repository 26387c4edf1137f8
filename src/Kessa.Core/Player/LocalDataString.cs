namespace Kessa.Core.Player;

/// <summary>Preference keys of the player's that other parts of the game write.</summary>
public static class LocalDataString
{
    /// <summary>Set to 0 by every win.</summary>
    public const string IsDecreasingLife = "IsDecreasingLife";
}
