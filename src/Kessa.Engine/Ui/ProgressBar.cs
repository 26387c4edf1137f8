using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>Fills its node from the left with a child, which stays a little inside the edge.</summary>
public sealed class ProgressBar(Node fill) : Component
{
    private const float InsetShare = 0.14f;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            var inside = Node.FullSize - new Vector2(2 * InsetShare * Node.FullSize.Y);

            // Narrower than it is high, the fill would lose its round ends.
            fill.Size = inside with { X = Math.Max(inside.Y, inside.X * field) };
            fill.Position = new Vector2((fill.Size.X - inside.X) / 2, 0);
            fill.Active = field > 0;
        }
    }
}
