using Kessa.Core.Player;
using Kessa.Core.Tables;

namespace Kessa.Tools.Soak;

/// <summary>What the player owns and how far they have come, as the saved game holds it at one moment.</summary>
internal sealed record Accounts(int Gold, int Jewels, int Hearts, int[] Boosters, int Level, bool AllCleared, int[] Bought)
{
    public static Accounts Of(PlayerDataManager player) => new(
        player.Wallet.SoftCoin,
        player.Wallet.Coin,
        player.Hearts.HeartCount,
        [.. Enumerable.Range(0, (int)BoosterType.Max).Select(booster => player.Boosters.BoosterCount((BoosterType)booster))],
        player.Levels.CurrentLevelNo,
        player.Levels.AllLevelCleared,
        [.. ServerDataTable.Instance.Episodes.Keys.Where(player.Episodes.DidEpisodePurchased).Order()]);

    /// <summary>The accounts that differ from another's, each as "name this -> that".</summary>
    public IEnumerable<string> Differences(Accounts other)
    {
        var pairs = new (string Name, object Mine, object Theirs)[]
        {
            ("gold", Gold, other.Gold),
            ("jewels", Jewels, other.Jewels),
            ("hearts", Hearts, other.Hearts),
            ("level", Level, other.Level),
            ("all levels cleared", AllCleared, other.AllCleared),
        };
        var boosters = Enumerable.Range(0, Boosters.Length)
            .Select(i => ($"{(BoosterType)i} boosters", (object)Boosters[i], (object)other.Boosters[i]));
        return pairs.Concat(boosters)
            .Where(pair => !pair.Item2.Equals(pair.Item3))
            .Select(pair => $"{pair.Item1} {pair.Item2} -> {pair.Item3}");
    }
}
