/*
 * Registers the effects made of words, and the confetti. Banner builds the wide band with a
 * caption that slides through, Praise the tilted word that pops up and rises, and Cannons the two
 * confetti shots. The party text joins a banner and the cannons in one recipe, while Confetti
 * plays the cannons alone. Captions get text keys rather than finished words.
 */
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Particles;
using Kessa.Engine.Tweens;
using Kessa.Play.Art;
using Kessa.Play.Effects.Templates;
using static Kessa.Play.Effects.Recipes.Sprays;
using static Kessa.Play.Effects.Recipes.Tints;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Effects.Recipes;

/// <summary>Banners, praise and confetti.</summary>
internal static class WordEffects
{
    private const float BannerSeconds = 0.9f;
    private const float PartySeconds = 2;

    /// <summary>Wider than any window, whatever the board's scale.</summary>
    private const float BandWidth = 2800;

    public static void AddTo(RecipeBook book)
    {
        // The length is given twice because Banner counts its closing keys back from the end; the
        // two must be equal for the slide out to finish with the recipe.
        book.Add(TextEffect5Move, BannerSeconds, Banner("EFFECT_FIVE_MOVES_LEFT", 56, BannerSeconds));
        book.Add(TextEffectShuffle, BannerSeconds, Banner("EFFECT_SHUFFLE", 56, BannerSeconds));
        book.Add(TextEffectSweetParty, PartySeconds,
            [Rays(Gold, 900, PartySeconds), .. Banner("EFFECT_LEVEL_WON", 84, PartySeconds), .. Cannons()]);
        book.Add(Confetti, PartySeconds, Cannons());
        book.Add(PraiseGood, 1, Praise("EFFECT_PRAISE_GOOD", 64, Ice));
        book.Add(PraiseGreat, 1, Praise("EFFECT_PRAISE_GREAT", 74, Jelly));
        book.Add(PraiseAmazing, 1, [.. Praise("EFFECT_PRAISE_AMAZING", 84, Gold), Stars(14, 560)]);
        // The caption has no text key, so this recipe fixes no words. It rises for 0.6 s, stays
        // opaque until 0.9 s and is gone at 1.2 s, when the recipe ends.
        book.Add(TextEffectAddStuffs, 1.2f, new Puppet
        {
            Y = [(0, 0), (0.6f, 30)],
            Scale = [(0, 0.4f), (0.3f, 1)],
            Alpha = [(0.9f, 1), (1.2f, 0)],
            Ease = Ease.OutBack,
            Carries = [new Caption(TextKey: null, 44, Gold)],
        });
    }

    /// <summary>
    /// Band and caption are separate puppets because the band scales in place while the caption
    /// crosses from left to right.
    /// </summary>
    private static IEffectPart[] Banner([TextKey] string textKey, float size, float seconds)
    {
        // Seconds for sliding in, and again for sliding out. The caption needs twice this plus
        // 0.1, so a banner must last longer than 0.42 s to keep its keys in order.
        const float Slide = 0.16f;
        var band = new Puppet("board/fx/banner") { Size = new(BandWidth, size * 2) };
        return
        [
            new Puppet
            {
                // For a banner of 0.9 s the keys fall at 0, 0.16, 0.74 and 0.9. The glitter keeps
                // the rate that 100 gives it, 20 a second, though its area is then replaced by one
                // as wide as 900.
                Scale = [(0, 0.6f), (Slide, 1), (seconds - Slide, 1), (seconds, 0.6f)],
                Alpha = [(0, 0), (Slide / 2, 1), (seconds - Slide, 1), (seconds, 0)],
                Carries = [band, new Spray(Glitter(100, White, Gold).Style with { Area = new(900, size * 1.6f) })],
            },
            new Puppet
            {
                X = [(0, -600), (Slide, 14), (Slide + 0.1f, 0), (seconds - Slide, 0), (seconds, 600)],
                Alpha = [(0, 0), (Slide / 2, 1), (seconds - (Slide / 2), 1), (seconds, 0)],
                Carries = [new Caption(textKey, size, Gold)],
            },
        ];
    }

    /// <summary>
    /// The word overshoots to 1.2 at 0.16 s, settles by 0.3 s, rises from 0.5 s and fades out at 1
    /// s, which is the length of the praise recipes. Rays and sparkles grow with the text size.
    /// </summary>
    private static IEffectPart[] Praise([TextKey] string textKey, float size, Rgba tint) =>
    [
        Rays(tint, size * 6, 0.8f), Sparkles(14, size * 3, White, tint),
        new Puppet
        {
            Angle = 5,
            Y = [(0.5f, 0), (1, 44)],
            Scale = [(0, 0.2f), (0.16f, 1.2f), (0.3f, 1)],
            Alpha = [(0.72f, 1), (1, 0)],
            Carries = [new Caption(textKey, size, tint)],
        },
    ];

    /// <summary>
    /// The shots mirror each other: 62 and 118 degrees both lie 28 from straight up, so each leans
    /// towards the middle.
    /// </summary>
    private static IEffectPart[] Cannons() => [Cannon(new Vector2(-480, -340), 62), Cannon(new Vector2(480, -340), 118)];

    /// <summary>
    /// An aim of 62 spreads from 38 to 86 degrees. Each cannon fires 50 pieces at once and about 36
    /// more over 0.3 s. The last live at most 1.7 s, so all are gone by PartySeconds.
    /// </summary>
    private static Spray Cannon(Vector2 at, float aim) => new(new ParticleStyle("board/fx/confetti")
    {
        Burst = 50,
        Rate = 120,
        Duration = 0.3f,
        Colours = PieceColours.All,
        Direction = (aim - 24, aim + 24),
        Speed = (800, 2300),
        Drag = 2.6f,
        Gravity = new(0, -560),
        Lifetime = (1.2f, 1.7f),
        Scale = (1, 1.7f),
        Rotation = (0, 360),
        Spin = (-240, 240),
        Flutter = (1, 3),
        Fade = (0, 0.25f),
    })
    { At = at };
}
