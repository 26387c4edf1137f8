/*
 * Builds one gift box under a parent node, with rays and a check mark that start at zero scale.
 * They stay invisible until LightUp is called, so a caller that only wants the open box simply
 * leaves that call out.
 */
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Popups.LevelStart;

/// <summary>
/// The gift for one step of a winning streak: shut until it is earned, then open with its bomb on top.
/// </summary>
internal sealed class StreakBox
{
    private const float SpringSeconds = 0.35f;

    /// <summary>
    /// Indexed by step, and only for an open box; an open step past 2 would throw.
    /// </summary>
    private static readonly string[] Gifts =
        ["board/pieces/column-bomb-blue", "board/pieces/area-bomb-red", "board/pieces/rainbow-bomb"];

    private readonly Node glory;
    private readonly Node check;

    public StreakBox(Node parent, int step, Vector2 position, bool isOpen)
    {
        Node = parent.AddChild("StreakBox", position);
        glory = Node.AddRays(new Vector2(0, 14), 190);
        if (isOpen)
        {
            Node.AddIcon(Gifts[step], new Vector2(0, 26), 68);
        }

        Node.AddSprite(isOpen ? "popups/streak-box-open" : "popups/streak-box");
        check = Node.AddIcon("ui/check", new Vector2(44, -36), 54).Node;
        (glory.Scale, check.Scale) = (Vector2.Zero, Vector2.Zero);
    }

    public Node Node { get; }

    /// <summary>
    /// Both tweens share the delay and length, so rays and check finish together, 0.35 seconds
    /// after the delay.
    /// </summary>
    public void LightUp(float delay)
    {
        glory.ScaleTo(1, SpringSeconds).Delay(delay);
        check.ScaleTo(1, SpringSeconds, Ease.OutBack).Delay(delay);
    }
}
