using Kessa.Engine.Clips;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Keys = System.Collections.Generic.IReadOnlyList<(float Time, float Value)>;

namespace Kessa.Play.Effects.Templates;

/// <summary>A picture, or a bare joint, moved by keys of (seconds, value). Outside its keys the nearest one holds.</summary>
internal sealed record Puppet(string? Sprite = null) : IEffectPart
{
    public Vector2 At { get; init; }

    /// <summary>The sprite's natural size when zero.</summary>
    public Vector2 Size { get; init; }

    public float Angle { get; init; }

    public Rgba Tint { get; init; } = Rgba.White;

    public bool IsAdditive { get; init; }

    /// <summary>For what must lie under the pieces, wherever the rest of the effect is drawn.</summary>
    public int? Layer { get; init; }

    public Keys X { get; init; } = [];

    public Keys Y { get; init; } = [];

    public Keys Turn { get; init; } = [];

    public Keys Scale { get; init; } = [];

    public Keys ScaleX { get; init; } = [];

    /// <summary>Above 1 it grows tall and thin, below 1 flat and wide.</summary>
    public Keys Stretch { get; init; } = [];

    public Keys Alpha { get; init; } = [];

    public Ease Ease { get; init; } = Ease.InOutSine;

    /// <summary>Whether it starts over after its last key.</summary>
    public bool Loops { get; init; }

    /// <summary>What moves with it.</summary>
    public IReadOnlyList<IEffectPart> Carries { get; init; } = [];

    public void AddTo(Node effect)
    {
        var node = new Node(Sprite ?? nameof(Puppet)) { Position = At, Size = Size, Rotation = Angle, Layer = Layer };
        if (Sprite is not null)
        {
            node.Add(new SpriteRenderer(node.World.Content.Sprites[Sprite]) { Tint = Tint, IsAdditive = IsAdditive });
        }

        foreach (var part in Carries)
        {
            part.AddTo(node);
        }

        if (TracksOf(node) is [_, ..] tracks)
        {
            node.Add(new ClipPlayer(new Clip(tracks.Max(track => track.Keys[^1].Time), tracks)) { Loops = Loops });
        }

        effect.AddChild(node);
    }

    private Track[] TracksOf(Node node)
    {
        (Channel Channel, Keys Keys)[] channels =
        [
            (Channel.X, X), (Channel.Y, Y), (Channel.Rotation, Turn), (Channel.Alpha, Alpha),
            (Channel.ScaleX, Scale), (Channel.ScaleY, Scale), (Channel.ScaleX, ScaleX),
            (Channel.ScaleX, [.. Stretch.Select(key => (key.Time, 1 / key.Value))]), (Channel.ScaleY, Stretch),
        ];
        return [.. channels.Where(each => each.Keys.Count > 0).Select(each => new Track(node, each.Channel,
            each.Keys) { Ease = Ease })];
    }
}
