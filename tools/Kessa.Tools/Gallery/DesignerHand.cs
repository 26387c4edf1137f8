using Kessa.App.Popups;
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Tools.Gallery;

/// <summary>Works the editor as a designer does, through pointer and keys alone. Controls go by their names.</summary>
public sealed class DesignerHand(World world)
{
    private const int SettleFrames = 3;
    private const int PatienceFrames = 600;

    // The editor's own veil, raised while it waits for the server. The popups' dimmer is no reason to wait.
    private const string ServerVeil = "Server veil";

    /// <summary>Every node that is on show, from the back to the front.</summary>
    public static IEnumerable<Node> Shown(Node node) =>
        node.Children.Where(child => child.IsLive).SelectMany(Shown).Prepend(node);

    public Node Find(string name) =>
        Shown(world.Root).LastOrDefault(node => node.Name == name)
        ?? throw new InvalidOperationException($"\"{name}\" is not shown.");

    public void Click(params string[] names)
    {
        foreach (var name in names)
        {
            world.Input.Click(Reach(name).WorldPosition);
            Settle();
        }
    }

    public void Type(string field, string text)
    {
        Click(field);
        Send(InputEvent.KeyDown(Key.Backspace), InputEvent.Typed(text), InputEvent.KeyDown(Key.Enter));
    }

    /// <summary>Presses on the first cell, moves straight through the others, and lets go.</summary>
    public void Stroke(params BoardPosition[] cells) => Stroke(PointerButton.Left, cells);

    public void Stroke(PointerButton button, params BoardPosition[] cells)
    {
        var points = Array.ConvertAll(cells, cell => Find("Board").ToWorld(BoardGeometry.CentreOf(cell)));
        Send(InputEvent.Press(points[0], button));
        Array.ForEach(points, point => Send(InputEvent.Move(point)));
        Send(InputEvent.Release(points[^1], button));
    }

    public void Send(params InputEvent[] events)
    {
        Array.ForEach(events, happened => world.Input.Send(happened));
        Settle();
    }

    /// <summary>Steps until the input is used up, no popup is sliding in or out, and the server has answered.</summary>
    public void Settle()
    {
        for (var quiet = 0; quiet < SettleFrames; quiet++)
        {
            world.Step(Stepping.Frame);
            quiet = IsBusy() ? 0 : quiet;
        }
    }

    private bool IsBusy() =>
        world.Input.HasPending
        || world.Find<PopupManager>()?.CurrentPopup is { IsClosing: true } or { IsTweeningOpenAnimation: true }
        || Shown(world.Root).Any(node => node.Name == ServerVeil);

    /// <summary>
    /// Waits until a control has come to rest with no popup in its way: a popup's buttons slide and spring in, and
    /// the dimmer of one that was answered fades away. A control that is switched off is clicked all the same.
    /// </summary>
    private Node Reach(string name)
    {
        Matrix3x2? before = null;
        for (var frames = 0; frames < PatienceFrames; frames++)
        {
            var node = Find(name);
            if (node.LocalToWorld == before && !IsCovered(node))
            {
                return node;
            }

            before = node.LocalToWorld;
            world.Step(Stepping.Frame);
        }

        throw new InvalidOperationException($"\"{name}\" is shown but a popup stays in its way.");
    }

    private bool IsCovered(Node node) =>
        world.Input.Pick(node.WorldPosition) is { } hit
        && world.Find<PopupManager>() is { } popups
        && hit.IsWithin(popups.Node)
        && !hit.IsWithin(node)
        && !node.IsWithin(hit);
}
