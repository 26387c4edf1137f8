namespace Kessa.Tools.Soak;

/// <summary>An object built or restyled, as the game told of it.</summary>
/// <param name="Currency">What it was paid in, as the game names it: <see cref="InGold"/>, <see cref="InJewels"/> or an ad.</param>
/// <param name="Variant">From 1 to 3; a variant in jewels has its own price.</param>
/// <param name="IsRestyle">Whether the object was built already, which halves its price.</param>
internal sealed record Build(int Episode, int ObjectIndex, int Variant, string Currency, bool IsRestyle)
{
    public const string InGold = "COIN";
    public const string InJewels = "JEWEL";
}
