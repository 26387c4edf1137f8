/*
 * Checks each step of a soak run by comparing the accounts the game stored with those its own
 * events lead to. Attach subscribes to the world once; then every step needs Begin, which takes a
 * snapshot, and End, which compares. Between the two, the event handlers describe what happened
 * and change the expectation held in step. They also fill lists of goods received, and the checks
 * that match payments to goods use those lists up. Any difference or unmet check makes End throw.
 */
using System.Globalization;
using Kessa.App.Hud.Boosters;
using Kessa.App.Meta.Rooms;
using Kessa.App.Meta.Shop;
using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Popups.Results;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Social;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.Tools.Soak;

/// <summary>
/// Holds the player's accounts, after every step, to what the game told of in that step: its grants, its payments, the
/// boosters used and the levels ended. The figures come from the price lists and the rules of a result, so an account
/// that moves by a different amount, or moves when nothing was told, fails the run.
/// </summary>
public sealed class AccountAudit
{
    private readonly SortedDictionary<string, int> checks = new(StringComparer.Ordinal);
    /// <summary>
    /// Boosters granted for coins in this step. The delivery check in Spent removes the entry it
    /// matches, so one grant cannot answer for two payments.
    /// </summary>
    private readonly List<(BoosterType Booster, int Count)> boostersBought = [];
    private readonly List<Build> builds = [];
    /// <summary>
    /// Every grant of jewels, gold or boosters in this step, keyed by "jewels", "gold" or the
    /// booster's name. The checks made in Bought look for the same keys, so the two must be changed
    /// together.
    /// </summary>
    private readonly List<(string Account, int Amount)> granted = [];
    /// <summary>
    /// Set only from Begin to End. While it is null, Record drops what it is told.
    /// </summary>
    private Expectation? step;
    /// <summary>
    /// Counts the refills, not the hearts they brought: a refill of five hearts adds one.
    /// </summary>
    private int heartsBought;
    /// <summary>
    /// Fixed at Begin, because by the time a loss is checked the heart may already have been taken.
    /// </summary>
    private bool isHeartDue;
    /// <summary>
    /// Begin leaves this alone, as the ad that pays half of it again may be watched in a later step
    /// than the win.
    /// </summary>
    private int lastClearGold;

    /// <summary>Raised when a win of the current level has opened the next.</summary>
    public event Action? NextLevelOpened;

    /// <summary>What was checked, and how many times.</summary>
    public IReadOnlyDictionary<string, int> Checks => checks;

    /// <summary>Listens to a world that has been composed and not yet started.</summary>
    public void Attach(World world)
    {
        var player = world.Get<PlayerEvents>();
        player.CoinEarned += grant => Granted(grant, "jewels", (e, n) => e.Jewels += n);
        player.SoftCoinEarned += grant => Granted(grant, "gold", (e, n) => e.Gold += n);
        player.BoosterEarned += BoosterGranted;
        player.HeartEarned += HeartsGranted;
        var level = world.Get<LevelEvents>();
        level.BoosterUsed += (_, booster) => Record($"used a {booster}", e => e.Add(booster, -1));
        level.Ended += LevelEnded;
        // The social SDK and the store are wrapped around those already in place, so both must
        // exist before this is called. The SDK's events reach Heard, and paid products reach
        // Bought.
        world.Set<ISocialSdk>(new ListeningSdk(world.Require<ISocialSdk>(), Heard));
        var checkout = world.Get<Checkout>();
        checkout.Store = new ListeningStore(checkout.Store, product => Bought(product, PlayerDataManager.Instance));
    }

    /// <summary>Call it when the step's input is given and its frame is about to run.</summary>
    public void Begin(PlayerDataManager player)
    {
        // The snapshot must precede the frame: every change told of later is added to it, and
        // LevelEnded compares the level won with the one stored here.
        step = new Expectation(Accounts.Of(player));
        isHeartDue = player.Hearts.HeartCount > 0 && !player.Hearts.IsUnlimitHeart();
        heartsBought = 0;
        boostersBought.Clear();
        builds.Clear();
        granted.Clear();
    }

    /// <exception cref="InvalidOperationException">An account is not what the step told of.</exception>
    public void End(PlayerDataManager player, string where)
    {
        // Without a Begin before it there is nothing to compare, so the call does nothing.
        if (step is not { } expected)
        {
            return;
        }

        // Cleared before the checks, so a step that fails is closed as well and cannot be ended
        // twice.
        step = null;
        try
        {
            // Range comes first, on the stored numbers, since the accounts below are read through
            // getters.
            BalanceAudit.Check(player);
        }
        catch (InvalidOperationException outOfRange)
        {
            throw new InvalidOperationException($"After the step in {where}, which told of {expected.Told}: {outOfRange.Message}");
        }

        Count("steps whose balances stayed between nothing and their caps");
        var after = Accounts.Of(player);
        // No handler here records the purchase of an episode, so it is found by comparing the
        // episodes owned before and after. Its price must come off the expected gold before the
        // comparison below.
        foreach (var episode in after.Bought.Except(expected.Before.Bought))
        {
            var price = ServerDataTable.Instance.Episodes[episode].Value;
            expected.Tell($"bought episode {episode} for {price} gold");
            expected.Gold -= price;
        }

        var wrong = expected.AsAccounts.Differences(after).ToList();
        // Listed once and kept, because the checks remove the goods they match; a second run could
        // report goods as missing that had come.
        var broken = expected.Broken.ToList();
        if (wrong.Count > 0 || broken.Count > 0)
        {
            throw new InvalidOperationException(
                $"The accounts are not what the step in {where} did. It told of: {expected.Told}. "
                + string.Join("; ", [
                    .. wrong.Count > 0 ? [$"expected -> stored: {string.Join(", ", wrong)}"] : Array.Empty<string>(),
                    .. broken,
                ]) + ".");
        }

        Count("steps whose accounts match what they told of");
        // Reached only when nothing was wrong, so the tallies passed to Confirm belong to steps
        // that held.
        expected.Confirmed();
    }

    private static int Number(IReadOnlyDictionary<string, object> parameters, string key) =>
        Convert.ToInt32(parameters[key], CultureInfo.InvariantCulture);

    private void Count(string check) => checks[check] = checks.GetValueOrDefault(check) + 1;

    /// <summary>
    /// The one way for a handler to change the expectation: the words go into the failure message
    /// and the change into the figures, so that the two stay in step.
    /// </summary>
    private void Record(string what, Action<Expectation> change)
    {
        if (step is { } expected)
        {
            expected.Tell(what);
            change(expected);
        }
    }

    private void Granted(CurrencyGrant grant, string account, Action<Expectation, int> add)
    {
        // Kept besides the change to the balance, so that a product paid for with money can claim
        // this exact amount.
        granted.Add((account, grant.Amount));
        Record($"granted {grant.Amount} {account} ({grant.EarnedBy})", e =>
        {
            e.Confirm(() => Count("grants of jewels or gold"));
            add(e, grant.Amount);
        });
    }

    private void BoosterGranted(BoosterGrant grant)
    {
        granted.Add(($"{grant.Booster}", grant.Amount));
        Record($"granted {grant.Amount} {grant.Booster} ({grant.EarnedBy})", e =>
        {
            e.Confirm(() => Count("grants of boosters"));
            e.Add(grant.Booster, grant.Amount);
        });
        // Gifts, rewards and the like end here; only a grant bought with coins can be the goods of
        // a payment in jewels.
        if (grant.EarnedBy != ItemEarnedBy.Purchased_with_Coins)
        {
            return;
        }

        boostersBought.Add((grant.Booster, grant.Amount));
        if (grant.Booster == BoosterType.Shuffle)
        {
            // The one jewel purchase that sends no spending event: it is known by its goods.
            Record($"paid {BoosterPresses.ShufflePrice} jewels for a shuffle", e =>
            {
                e.Confirm(() => Count("purchases of a shuffle held to their price and goods"));
                e.Jewels -= BoosterPresses.ShufflePrice;
            });
        }
    }

    private void HeartsGranted(int hearts, ItemEarnedBy earnedBy)
    {
        // Only a grant bought with coins counts as a refill, so hearts from elsewhere cannot
        // satisfy a payment for one.
        heartsBought += earnedBy == ItemEarnedBy.Purchased_with_Coins ? 1 : 0;
        Record($"granted {hearts} hearts ({earnedBy})", e =>
        {
            e.Confirm(() => Count("grants of hearts"));
            e.Hearts += hearts;
        });
    }

    private void LevelEnded(GameMain game, LastGamePlayStatus status)
    {
        var gid = game.Level.Gid;
        if (status == LastGamePlayStatus.Cleared)
        {
            // Moves beyond MostPaidMoves earn nothing more. Were the most 10, a win with 14 moves
            // left would pay the base and 10 times the gold per move.
            var gold = ClearReward.BaseGold + (Math.Min(game.MoveCount, ClearReward.MostPaidMoves) * ClearReward.GoldPerMove);
            lastClearGold = gold;
            Record($"won level {gid} with {game.MoveCount} moves left", e =>
            {
                e.Gold += gold;
                // Replaying an earlier level still pays gold, but must leave the progress as it
                // was.
                if (gid == e.Before.Level)
                {
                    // With 100 as the last level, winning 99 expects level 101 minus one, that is
                    // 100; winning 100 keeps the level at 100 and expects all levels to be
                    // cleared.
                    e.Confirm(() => Count("wins of the current level, which opened the next"));
                    (e.Level, e.AllCleared) = gid < ServerDataTable.Instance.MaxLevel ? (gid + 1, e.AllCleared) : (gid, true);
                    e.Confirm(() => NextLevelOpened?.Invoke());
                }
                else
                {
                    e.Confirm(() => Count("wins of another level, which opened nothing"));
                }
            });
        }
        else if (status == LastGamePlayStatus.Failed || game.UsedMoveCount > 0)
        {
            Record($"{(status == LastGamePlayStatus.Failed ? "lost" : "left")} level {gid}", e =>
            {
                e.Confirm(() => Count(isHeartDue ? "losses that took one heart" : "losses that took none, as none was due"));
                // A player with no hearts, or with unlimited ones, at Begin is expected to lose
                // none.
                e.Hearts -= isHeartDue ? 1 : 0;
            });
        }
    }

    private void Heard(string name, IReadOnlyDictionary<string, object> parameters)
    {
        switch (name)
        {
            case "COIN_CONSUMED_M":
                Spent(Number(parameters, "HOW_MANY_COINS"), (string)parameters["CATEGORY"], (string)parameters["SPECIFIC_TYPE"]);
                break;
            case "SOFT_COIN_CONSUMED_M":
                var gold = Number(parameters, "HOW_MANY_SOFT_COINS");
                // A payment told of this way is always held to a build in gold; one with no build
                // to match fails the step.
                Record($"paid {gold} gold", e =>
                {
                    e.Gold -= gold;
                    PaidForABuild(e, gold, Build.InGold);
                });
                break;
            case "BUILD_PROB":
                // Only noted here. The payment's check looks for it at the end, so it does not
                // matter which of the two events comes first.
                builds.Add(new Build(
                    Number(parameters, "EP_INDEX"), Number(parameters, "PROB_INDEX"), Number(parameters, "VARIATION_INDEX"),
                    (string)parameters["PROB_TYPE"],
                    (string)parameters["PREMIUM_PROB_SALE"] == AnalyticsTexts.YesNo(true)));
                break;
            case "PREBOOSTER_PURCHASED":
                // Only the goods are recorded here; the jewels come off through the spending
                // event. A name that matches no booster makes First throw.
                var booster = Enum.GetValues<BoosterType>()
                    .First(one => AnalyticsTexts.GetBoosterName(one) == (string)parameters["BOOSTER_TYPE"]);
                Record($"bought a {booster} before a level", e => e.Add(booster, 1));
                break;
            case "REWARD_AD_WATCHING_COMPLETED_SIMPLE"
                when (string)parameters["ACCESSED_BY"]
                == AnalyticsTexts.GetLogTypeString(AdAccessedBy.GameClearRewardSoftCoin50Percent):
                var bonus = lastClearGold / 2;
                // Whole-number division drops the odd coin: after a win of 75 gold, the ad is
                // expected to bring 37.
                Record($"watched an ad for half the win's {lastClearGold} gold again", e => e.Gold += bonus);
                break;
        }
    }

    /// <summary>A payment in jewels, held to the price list of what it bought, and owed its goods.</summary>
    private void Spent(int jewels, string category, string specificType)
    {
        // For "kind (12)" this reads 12 and turns it into a booster; text with no number there, as
        // other categories may have, gives None. Only the in-game item case uses it. There the
        // grant must match both booster and count: if 3 are sold at once, a grant of 2 does not
        // count as delivery.
        var booster = ItemIn(specificType);
        (int? Price, string Goods, Func<bool>? IsDelivered) sale = category switch
        {
            _ when category == AnalyticsTexts.GetCoinCategoryString(CoinCategory.InGameItem)
                && BoosterSales.ItemOf(booster) is var item
                => (item.NormalPrice, $"{item.NormalCnt} {booster}", () => boostersBought.Remove((booster, item.NormalCnt))),
            _ when category == AnalyticsTexts.GetCoinCategoryString(CoinCategory.Heart)
                => (PopupShopHeart.RefillPrice, "a refill of hearts", () => heartsBought-- > 0),
            _ when category == AnalyticsTexts.GetCoinCategoryString(CoinCategory.Move)
                => (ServerDataTable.PriceCoinContinueGame, "", null),
            _ when category == AnalyticsTexts.GetCoinCategoryString(CoinCategory.PreBooster)
                => (PreBooster.PriceCoin, "", null),
            _ => (null, "", null),
        };
        var (price, goods, isDelivered) = sale;
        Record($"paid {jewels} jewels for {category} ({specificType})", e =>
        {
            e.Jewels -= jewels;
            // No category matched, so there is no fixed price, and the payment is held to a build
            // in jewels instead.
            if (price is null)
            {
                PaidForABuild(e, jewels, Build.InJewels);
                return;
            }

            e.Confirm(() => Count($"purchases of {category} held to their price and goods"));
            e.Require($"{jewels} jewels were paid for {category}, whose price is {price}", () => price is null || price == jewels);
            // Extra moves and boosters bought before a level have no delivery check, only a price.
            // For a refill the check counts down: with one refill granted and two payments, the
            // first finds 1 and passes, the second finds 0 and fails.
            if (isDelivered is not null)
            {
                e.Require($"{jewels} jewels were paid for {goods}, but the goods never came", isDelivered);
            }
        });
    }

    /// <summary>A product paid for with money, which must bring its goods by the catalogue in the same step.</summary>
    private void Bought(Product product, PlayerDataManager player)
    {
        // This changes no balance itself: the grants do that in their own handlers, and the checks
        // below only demand that those grants came.
        var goods = ProductGoods.Of(product, player);
        Record($"paid {product.PriceText} for {product.Id}", e =>
        {
            foreach (var (item, count) in goods)
            {
                // Each item removes one grant of exactly its count, so two products with the same
                // goods need two grants. Unlimited hearts leave no entry in the list of grants and
                // are read from the player instead.
                e.Require($"{product.Id} was paid for, but its {count} {item} never came", () => item switch
                {
                    ServerItemIndex.UnlimitHeartHour => player.Hearts.IsUnlimitHeart(),
                    ServerItemIndex.Coin => granted.Remove(("jewels", count)),
                    _ => granted.Remove(($"{item.ToBoosterType()}", count)),
                });
            }

            e.Confirm(() => Count("products paid with money that brought their goods"));
        });
    }

    /// <summary>
    /// A payment for a build, which must bring one in the same step. It must be the listed price, of the object in gold or of
    /// its variant in jewels, or half of it to restyle an object that is built already.
    /// </summary>
    private void PaidForABuild(Expectation e, int paid, string currency)
    {
        var name = currency == Build.InGold ? "gold" : "jewels";
        // The check returns the complaint, or null when all is well, because its wording depends
        // on which build it finds.
        e.Require(() =>
        {
            if (builds.Find(build => build.Currency == currency) is not { } build)
            {
                return $"{paid} {name} were paid, but nothing was built for them";
            }

            // Taken off the list before the price is compared, so that a second payment in the
            // step must find a build of its own.
            builds.Remove(build);
            var listed = currency == Build.InGold
                ? EpisodePrefab.GetProbPrice(build.Episode, build.ObjectIndex)
                : ServerDataTable.Instance.GetPremiumProbValue(build.Episode, build.ObjectIndex, build.Variant - 1);
            // Halving is in whole numbers: a restyle of an object listed at 25 must cost 12.
            // Variants count from 1 but the price lookup from 0, hence the 1 taken off above.
            var price = listed / (build.IsRestyle ? 2 : 1);
            return paid != price
                ? $"{paid} {name} were paid for object {build.ObjectIndex} of episode {build.Episode}, whose price is {price}"
                : null;
        });
        e.Confirm(() => Count(currency == Build.InGold ? "builds held to their price in gold" : "builds held to their price in jewels"));
    }

    /// <summary>The booster of a spending event's item, which it writes as "kind (item number)"; none for other items.</summary>
    private static BoosterType ItemIn(string specificType) =>
        int.TryParse(specificType[(specificType.LastIndexOf('(') + 1)..^1], CultureInfo.InvariantCulture, out var item)
            ? ((ServerItemIndex)item).ToBoosterType()
            : BoosterType.None;
}
