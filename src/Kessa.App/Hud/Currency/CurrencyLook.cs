using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Particles;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hud.Currency;

/// <summary>How a currency looks on the wing.</summary>
/// <param name="Icon">Its sprite.</param>
/// <param name="Glow">The colour of its sparks.</param>
/// <param name="AmountPerCoin">How much of it one flying coin stands for.</param>
public sealed record CurrencyLook(string Icon, Rgba Glow, int AmountPerCoin)
{
    private const float SparkSeconds = 0.7f;

    public static readonly CurrencyLook Jewels = new("ui/icons/jewel", Rgba.Hex(0x97e4ff), AmountPerCoin: 30);
    public static readonly CurrencyLook Gold = new("ui/icons/coin", Palette.Gold, AmountPerCoin: 100);

    private ParticleStyle Sparks => new("ui/fx/sparkle")
    {
        Colours = [Rgba.White, Glow],
        Lifetime = (SparkSeconds / 2, SparkSeconds),
        Scale = (0.6f, 1.3f),
        Growth = (1, 0.2f),
        Spin = (-180, 180),
    };

    public int CoinsFor(int amount, int most) => Math.Clamp(amount / AmountPerCoin, 1, most);

    /// <summary>Adds one coin, which trails sparks as it is moved.</summary>
    internal Node AddCoin(Node layer, Vector2 point)
    {
        var coin = layer.AddChild("Coin");
        coin.WorldPosition = point;
        coin.AddChild("Trail")
            .Add(new ParticleEmitter(Sparks with { Rate = 24, Area = new Vector2(30), Trails = true }));
        coin.AddSprite(Icon);
        return coin;
    }

    /// <summary>Adds a shower of sparks that clears itself away.</summary>
    internal void AddBurst(Node layer, Vector2 point, float reach)
    {
        var burst = layer.AddChild("Burst");
        burst.WorldPosition = point;
        burst.Add(
            new ParticleEmitter(Sparks with { Burst = (int)(reach / 6), Speed = (reach * 2, reach * 6), Drag = 5 }));
        burst.After(SparkSeconds, burst.Destroy);
    }
}
