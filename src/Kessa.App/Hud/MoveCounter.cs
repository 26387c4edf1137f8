/*
 * Shows a number on a disc and recolours it on each call to Show, which the constructor also makes
 * once both the label and its gradient exist.
 */
using System.Globalization;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hud;

/// <summary>The moves that are left. The last few turn red and jump.</summary>
public sealed class MoveCounter
{
    private const int FewMoves = 5;
    private static readonly Rgba Yellow = Rgba.Hex(0xffff24);
    private static readonly Rgba Orange = Rgba.Hex(0xffa400);
    private static readonly Rgba Red = Rgba.Hex(0xff0000);

    private readonly Label number;
    private readonly Gradient colours;

    public MoveCounter(Node parent, Vector2 position, int moves)
    {
        Node = parent.AddSprite("ui/disc-blue", position, new Vector2(148)).Node;
        number = Node.AddText("", TextStyles.Outlined(62, Rgba.Hex(0x1a2060)), new Vector2(0, 4), new Vector2(104, 0));
        colours = number.Node.Add(new Gradient());
        Show(moves);
    }

    public Node Node { get; }

    public void Show(int moves)
    {
        number.Text = moves.ToString(CultureInfo.InvariantCulture);
        // The limit itself counts as few: 6 gives yellow over orange, 5 gives orange over red. The
        // punch below uses the same test, so a counter created with 5 or fewer jumps straight
        // away.
        var (top, bottom) = moves > FewMoves ? (Yellow, Orange) : (Orange, Red);
        colours.ChangeColor(top, bottom);
        if (moves <= FewMoves)
        {
            number.Node.Punch();
        }
    }
}
