using System.Text.Json.Serialization;

namespace Kessa.Core.Tables.Rows;

/// <summary>
/// One row of the "premium_prob" table: what the three variants of a buildable object cost. A value above 0 is a price in
/// jewels; the others are <see cref="Coins"/> and <see cref="RewardedAd"/>.
/// </summary>
public sealed record PacketDataSpecPremiumProb(
    int BundleId,
    int ProbId,
    [property: JsonPropertyName("prob_var_1")] int ProbVar1,
    [property: JsonPropertyName("prob_var_2")] int ProbVar2,
    [property: JsonPropertyName("prob_var_3")] int ProbVar3)
{
    public const int Coins = 0;
    public const int RewardedAd = -1;

    [JsonIgnore]
    public bool HasPremiumVariant => ProbVar1 != Coins || ProbVar2 != Coins || ProbVar3 != Coins;

    /// <summary>The value of a variant, counted from 0.</summary>
    public int ValueOf(int variant) => variant switch
    {
        0 => ProbVar1,
        1 => ProbVar2,
        2 => ProbVar3,
        _ => Coins,
    };
}
