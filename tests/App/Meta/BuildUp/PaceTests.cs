/*
 * Simulates the economy of a player who only wins levels and collects rent, to keep the cost of
 * the episodes in balance with the income. For each episode in order it saves up the price, then
 * buys the cheapest free or gold look of the first object on offer until none is left, and
 * collects the reward. The wins counted in SaveUp, per purchase and in total, must stay within the
 * asserted ranges.
 */
using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.BuildUp.Buttons;
using Kessa.App.Meta.BuildUp.Menu;
using Kessa.App.Meta.Rooms;
using Kessa.App.Meta.Shop.Rent;
using Kessa.App.Popups.Results;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;
using Kessa.Tests.Support;
using Xunit.Abstractions;

namespace Kessa.Tests.App.Meta.BuildUp;

/// <summary>Takes a player who spends no money and no jewels, and watches no ads, through the shipped episodes.</summary>
public sealed class PaceTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// No count of wins reached here divides by it evenly, so rent is not collected after the first
    /// claim.
    /// </summary>
    private const int Never = int.MaxValue;
    private const int TeachingLevels = 10;
    private const int MovesLeftWhileTaught = 10;

    private readonly TestGame game = new();
    /// <summary>
    /// Runs on through all episodes, so the total at the end includes the wins spent on saving for
    /// each of them.
    /// </summary>
    private int wins;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10, 8)]
    [InlineData(10, 5)]
    [InlineData(20, 5)]
    [InlineData(Never, 2)]
    public void A_player_who_never_pays_builds_steadily_and_finishes_between_levels_100_and_135(int winsPerRent, int movesLeft)
    {
        // The tutorial's claim.
        RentalIncome.Claim();
        foreach (var episode in ServerDataTable.Instance.Episodes.Values.OrderBy(row => row.Episode))
        {
            var (record, objects) = (new BuildRecord(episode.Episode), ObjectsOf(episode.Episode));
            var waitForEpisode = SaveUp(episode.Value);
            game.Player.Wallet.DecreaseSoftCoin(episode.Value);
            List<int> waits = [];
            // Offers is asked again after each purchase, since what was just saved decides what
            // comes next. The loop ends when it returns an empty list.
            while (BuildOrder.Offers(objects, record.IsBuilt) is [var index, ..])
            {
                var offer = CheapestOffer(record, index);
                waits.Add(SaveUp(offer.Charge));
                Assert.True(offer.TryPay());
                offer.MarkBought();
                // Objects bundled with the bought one are saved with the same look and cost
                // nothing extra; otherwise they would stay unbuilt.
                foreach (var built in objects.Single(row => row.Index == index).BundleProbIndex.Append(index))
                {
                    record.Save(built, offer.Variant);
                }
            }

            EpisodeCompletion.Finish(record);
            EpisodeCompletion.PayReward(record);
            output.WriteLine(
                $"Episode {episode.Episode}: {waitForEpisode} wins to buy, {string.Join(' ', waits)} to build, done at {wins}");
            Assert.InRange(waitForEpisode, 0, 7);
            // The lower bound of 1 demands that at least one object in each episode has to be
            // waited for.
            Assert.InRange(waits.Max(), 1, 4);
        }

        Assert.InRange(wins, 100, 135);

        // Returns how many wins it took, which is 0 when the wallet already holds enough. It does
        // not spend the gold.
        int SaveUp(int gold)
        {
            var before = wins;
            while (game.Player.Wallet.SoftCoin < gold)
            {
                // The count goes up before it is compared, so win 10 still has the taught moves
                // left and win 11 is the first with movesLeft.
                ClearReward.Grant(++wins <= TeachingLevels ? MovesLeftWhileTaught : movesLeft);
                if (wins % winsPerRent == 0)
                {
                    RentalIncome.Claim();
                }
            }

            return wins - before;
        }
    }

    /// <summary>
    /// Looks that cost an ad are left out, and so are those in another currency unless they are
    /// free. On equal charges the lowest variant wins.
    /// </summary>
    private static VariantOffer CheapestOffer(BuildRecord record, int index) => Enumerable.Range(1, 3)
        .Select(variant => new VariantOffer(record, index, variant))
        .Where(offer => !offer.CostsAnAd && (offer.Currency == CurrencyType.SoftCoin || offer.Charge == 0))
        .MinBy(offer => offer.Charge)!;

    /// <summary>
    /// The bundle loads while the game runs, so frames must pass until the request is done before
    /// its prefab can be added and its objects read in build order.
    /// </summary>
    private List<EpisodeObjectData> ObjectsOf(int episodeNo)
    {
        var request = EpisodeBundles.Request(episodeNo);
        game.RunUntil(() => request.IsDone);
        return [.. EpisodePrefab.AddTo(game.World.Root, request.Bundle!).SortedByBuildOrder.Select(item => item.Table)];
    }
}
