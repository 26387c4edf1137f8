using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Play.Art;

namespace Kessa.App.Popups.Results;

/// <summary>A goal that was missed: how many are left, in red, of how many were asked for.</summary>
internal static class CollectBlockByGameOver
{
    private const float Width = 130;
    private const float DigitWidth = 15;

    private static readonly TextStyle Asked = new(26, Palette.Brown) { Align = TextAlign.Left };
    private static readonly TextStyle Left = new(26, Rgba.Hex(0xff0000)) { Align = TextAlign.Right };

    public static Node AddTo(Node row, CollectBlockType goal, int remainCount, int targetCount)
    {
        var node = row.AddChild(goal.ToString(), default, new Vector2(Width, 110));
        node.AddIcon(BoardSprites.Goal(goal), new Vector2(0, 16), 72);
        var (left, asked) = ($"{remainCount} ", $"/{targetCount}");

        // Two labels meet at a seam, placed so that together they are centred.
        var seam = (left.Length - asked.Length) * DigitWidth / 2;
        var box = new Vector2(Width * 0.6f, 34);
        node.AddText(left, Left, new Vector2(seam - (box.X / 2) - 5, -40), box);
        node.AddText(asked, Asked, new Vector2(seam + (box.X / 2), -40), box);
        return node;
    }
}
