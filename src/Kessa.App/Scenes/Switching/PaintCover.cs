using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Scenes.Switching;

/// <summary>
/// Rollers that cross the screen from alternate sides and leave stripes of paint, which later slide off after them.
/// </summary>
internal sealed class PaintCover
{
    /// <summary>The share of the time by which each stripe follows the one above it.</summary>
    private const float Stagger = 0.09f;

    /// <summary>
    /// How far beyond the screen a stripe starts and ends, in screen widths, so that its roller is out of sight.
    /// </summary>
    private const float Overshoot = 0.3f;

    private const float RollerAspect = 1.25f;
    private const float EdgeAspect = 0.5f;

    private static readonly Rgba[] Paints =
        [.. new[] { 0xff7d9c, 0xffc247, 0x62d6a6, 0x55b9ff, 0xa879f5 }.Select(rgb => Rgba.Hex(rgb))];

    private readonly List<Node> stripes = [];
    private Node? logo;

    public PaintCover(Node parent) => Node = parent.AddFilling("Paint");

    public Node Node { get; }

    public Tween RollOn(float seconds)
    {
        Build();
        Show(-1);
        return Node.Animate(-1, 0, seconds, Show, Ease.Linear).Unscaled();
    }

    public Tween RollOff(float seconds) =>
        Node.Animate(0, 1, seconds, Show, Ease.Linear).Unscaled().OnComplete(Node.DestroyChildren);

    private static void AddPainted(Node stripe, string sprite, Vector2 anchor, Vector2 size, Rgba paint) =>
        stripe.AddSprite(sprite, anchor * size, size).AnchoredTo(anchor).Tint = paint;

    private void Build()
    {
        Node.DestroyChildren();
        stripes.Clear();
        var height = Node.FullSize.Y / Paints.Length;
        foreach (var (index, paint) in Paints.Index())
        {
            var stripe = Node.AddChild(
                new Node("Stripe") { Stretch = new Vector2(1, 1f / Paints.Length), Size = new Vector2(height / 2, 2) });
            stripe.Scale = new Vector2(index % 2 == 0 ? 1 : -1, 1);
            AddPainted(stripe, "cover/tail", Anchors.Left, new Vector2(height * EdgeAspect, height + 2), paint);
            new Surface("cover/stripe", paint).AddTo(stripe.AddFilling("Paint", new Vector2(-1, 0)));
            var roller = stripe.AddChild(
                new Node("Roller") { Anchor = Anchors.Right, Position = new Vector2(height * 0.5f, 0) });
            var size = new Vector2(height * RollerAspect, height) * 1.12f;
            roller.AddSprite("cover/handle", default, size);
            roller.AddSprite("cover/roller", default, size).Tint = paint;
            stripes.Add(stripe);
        }

        logo = Node.AddSprite("title/logo").Node;
    }

    /// <summary>From -1, before the first roller comes in, through 0, all painted, to 1, all gone.</summary>
    private void Show(float time)
    {
        var progress = time < 0 ? time + 1 : time;
        foreach (var (index, stripe) in stripes.Index())
        {
            var own = Math.Clamp((progress - (index * Stagger)) / (1 - ((Paints.Length - 1) * Stagger)), 0, 1);
            var eased = Ease.InOutSine.At(own);
            var x = (time < 0 ? eased - 1 : eased) * (1 + Overshoot) * stripe.Scale.X;
            stripe.Anchor = new Vector2(x, 0.5f - ((index + 0.5f) / Paints.Length));
        }

        logo!.Alpha = Math.Clamp(1.5f - (5 * Math.Abs(time)), 0, 1);
        logo.Scale = new Vector2(1 + (time * 0.4f));
    }
}
