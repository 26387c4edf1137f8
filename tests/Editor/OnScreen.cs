using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>What the editor's controls show, read as a designer reads them.</summary>
internal static class OnScreen
{
    public static IEnumerable<Label> Labels(Node under) =>
        DesignerHand.Shown(under).Select(node => node.Get<Label>()).OfType<Label>();

    /// <summary>The entries of the drop-down list that is open.</summary>
    public static List<string> Entries(this DesignerHand hand) =>
        [.. DesignerHand.Shown(hand.Find("Menu")).Where(node => node.Name == "Entry").Select(node => node.Children[0].Name)];

    /// <summary>The text on a drop-down or a button.</summary>
    public static string Caption(this DesignerHand hand, string control) => Labels(hand.Find(control).Parent!).First().Text;

    public static bool IsEnabled(this DesignerHand hand, string control) => hand.Find(control).Parent!.Interactable;

    /// <summary>Whether a control's face has the accent colour that marks what is chosen.</summary>
    public static bool IsMarked(this DesignerHand hand, string control) =>
        hand.Find(control).Get<SpriteRenderer>()!.Tint is { R: < 0.4f, B: > 0.7f };
}
