namespace Kessa.Core.Player;

/// <summary>The two currencies. Neither falls below zero, and a negative amount changes nothing.</summary>
public sealed class Wallet
{
    private const int StartingCoin = 100;
    private const int StartingSoftCoin = 1000;

    private readonly StoredInt coin;
    private readonly StoredInt softCoin;
    private readonly StoredInt undelivered;

    internal Wallet(PlayerContext context)
    {
        coin = context.Int("CCC", StartingCoin);
        softCoin = context.Int("SOFT_CCC", StartingSoftCoin);
        undelivered = context.Int("UndeliveredCoin");
        if (undelivered.Value > 0)
        {
            coin.Increase(undelivered.Value);
            ConfirmDelivery();
        }
    }

    internal IEnumerable<StoredInt> Balances => [coin, softCoin];

    /// <summary>Jewels, the hard currency.</summary>
    public int Coin { get => coin.Value; set => coin.Value = value; }

    /// <summary>Gold coins, the soft currency.</summary>
    public int SoftCoin { get => softCoin.Value; set => softCoin.Value = value; }

    public void IncreaseCoin(int amount) => coin.Increase(amount);

    public void DecreaseCoin(int amount) => coin.Decrease(amount);

    /// <summary>
    /// Pays jewels for something that cannot be saved. If the game ends before it is delivered, they come back.
    /// </summary>
    public void PayOnDelivery(int amount)
    {
        undelivered.Value = Math.Min(amount, Coin);
        coin.Decrease(amount);
    }

    public void ConfirmDelivery() => undelivered.Value = 0;

    public void IncreaseSoftCoin(int amount) => softCoin.Increase(amount);

    public void DecreaseSoftCoin(int amount) => softCoin.Decrease(amount);
}
