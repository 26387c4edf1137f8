/*
 * Shows a score as sprite digits that rise from a position, fade and go back to their pool.
 * SetScoreEffect is the way in: it spawns a node, places it, lets Show fill in the digits, and
 * starts the movement and the despawn. The digit sprites are created once with the component, so
 * Show has to set each of them anew for every score.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Art;

namespace Kessa.Play.Effects;

/// <summary>Points that rise from a cell, in the colour of the piece that earned them.</summary>
public sealed class ScoreEffect : Component
{
    private const int Places = 6;
    private const float DigitPitch = 15;
    private const float RiseSeconds = 1.2f;
    private const float RiseDistance = 60;
    private const float FadeSeconds = 0.5f;
    private const int LargeScore = 2000;
    private const float LargeScale = 1.4f;

    private static readonly Vector2 DigitSize = new(20, 26);
    private static readonly string Template = SpawnStringEffect.Get(SpawnStringEffectType.ScoreEffect);

    /// <summary>From the right.</summary>
    private readonly SpriteRenderer[] digits;

    private ScoreEffect(Node node) =>
        digits = [.. Enumerable.Range(0, Places).Select(_ => node.AddSprite(BoardSprites.Digit(0), size: DigitSize))];

    public static void SetScoreEffect(int score, Vector2 position, int colour)
    {
        // Without a renderer there is nothing to see, so no node is taken from the pool.
        if (World.Current.Renderer is null)
        {
            return;
        }

        // The factory attaches the component, which the Get below relies on being there.
        var node = NamedPools.PoolGameEffect.Spawn(Template, null, 0, static (node, _) => node.Add(new ScoreEffect(node)));
        (node.WorldPosition, node.Layer, node.Order) = (position, BoardEffects.Layer, 1);
        node.Scale = new Vector2(score < LargeScore ? 1 : LargeScale);
        // A negative colour, meaning none, falls back to the first.
        node.Get<ScoreEffect>()!.Show(score, PieceColours.Of(Math.Max(0, colour)));
        node.MoveBy(new Vector2(0, RiseDistance), RiseSeconds, Ease.OutBack);
        // Starts at 0.7 s, so the fade ends with the rise and the despawn at 1.2 s.
        node.FadeTo(0, FadeSeconds).Delay(RiseSeconds - FadeSeconds);
        node.DespawnAfter(RiseSeconds);
    }

    private void Show(int score, Rgba colour)
    {
        // Counts the digits: 2000 gives 3.3, cut to 3, plus 1 makes 4. Max keeps 0 away from the
        // logarithm and shows it as one digit. Beyond six places only the lowest six are shown.
        var count = Math.Min(Places, (int)Math.Log10(Math.Max(1, score)) + 1);
        for (var place = 0; place < Places; place++, score /= 10)
        {
            var digit = digits[place];
            digit.Enabled = place < count;
            digit.Sprite = World.Content.Sprites[BoardSprites.Digit(score % 10)];
            (digit.Tint, digit.BottomTint) = (Rgba.Lerp(colour, Rgba.White, 0.75f), colour);
            // Centres the row, with place 0 on the right: three digits stand at 15, 0 and -15.
            digit.Node.Position = new Vector2((((count - 1) / 2f) - place) * DigitPitch, 0);
        }
    }
}
