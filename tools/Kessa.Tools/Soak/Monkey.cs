/*
 * Turns random rolls into clicks, drags, keys, text, wheel turns and window changes on a world.
 * Act rolls once for the kind of act and takes its targets from ReachableControls, which has
 * Gather walk the node tree. The choices come from the RandomSource passed in, so adding or
 * reordering draws changes what a seed does.
 */
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.Tools.Soak;

/// <summary>Does whatever a hand can do to a window. It likes buttons, so that it gets somewhere.</summary>
internal sealed class Monkey(RandomSource random)
{
    private static readonly string[] Words =
        ["7", "25", "-3", "99999999999", "{name}", "Zoë", "名前", "مرحبا", " ", "%s {0}", "a\u0301"];
    private static readonly Vector2[] WindowSizes = [new(1280, 720), new(1024, 768), new(1680, 720), new(640, 360)];

    private readonly List<Node> reachable = [];

    /// <summary>The controls that a click would reach now. The list is good until the next call.</summary>
    public List<Node> ReachableControls(World world)
    {
        reachable.Clear();
        // While the input lock is held the list stays empty, so Act falls back to acts that need
        // no control.
        if (!world.Input.Lock.IsHeld)
        {
            Gather(world.Root);
        }

        return reachable;
    }

    public void Act(World world)
    {
        var input = world.Input;
        switch (random.Range(0, 100))
        {
            // With no control in reach the guard fails and the roll falls to the next bound that
            // fits: a 10 becomes a click anywhere, and a 75 becomes a free drag.
            case < 55 when ReachableControls(world) is [_, ..] controls:
                var point = random.Pick(controls).WorldPosition;
                for (var clicks = random.Range(0, 5) == 0 ? 2 : 1; clicks > 0; clicks--)
                {
                    input.Click(point);
                }

                break;
            case < 72:
                input.Click(Anywhere(world), random.Range(0, 8) == 0 ? PointerButton.Right : PointerButton.Left);
                break;
            case < 79 when ReachableControls(world) is [_, ..] controls:
                var handle = random.Pick(controls).WorldPosition;
                input.Drag(handle, handle + (Anywhere(world) / 3));
                break;
            case < 86:
                var from = Anywhere(world);
                input.Drag(from, Vector2.Lerp(from, Anywhere(world), random.NextFloat()));
                break;
            case < 90:
                input.Send(InputEvent.KeyDown(Key.Escape));
                break;
            case < 93:
                input.Send(InputEvent.KeyDown(random.Pick(Enum.GetValues<Key>()), random.Pick(Enum.GetValues<KeyModifiers>())));
                break;
            case < 96:
                input.Send(InputEvent.Typed(random.Pick(Words)));
                break;
            case < 98:
                input.Send(InputEvent.Move(Anywhere(world)));
                input.Send(InputEvent.Wheel(random.Range(-5, 6)));
                break;
            case < 99:
                world.Screen.Resize(random.Pick(WindowSizes));
                break;
            default:
                LookAway(input);
                break;
        }
    }

    private static void LookAway(InputSystem input)
    {
        // The changes are undone in reverse order, so the window ends restored and focused for the
        // next act.
        input.Send(InputEvent.Focus(false));
        input.Send(InputEvent.Minimise(true));
        input.Send(InputEvent.Minimise(false));
        input.Send(InputEvent.Focus(true));
    }

    /// <summary>
    /// Points are offsets from the middle: at 1280 by 720, x spans -640 to 640 and y -360 to 360.
    /// </summary>
    private Vector2 Anywhere(World world) =>
        world.Screen.Size * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));

    private void Gather(Node node)
    {
        // A Control decides by Interactable alone, even beside a handler; only a node without one
        // is judged by its handlers.
        var isControl = node.Get<Control>()?.Interactable
            ?? (node.Get<IDragHandler>() ?? (object?)node.Get<IClickHandler>()) is not null;
        // Clicks aim at the node's position, so that very point must hit the node or something
        // within it; a node covered there is left out.
        if (isControl && node.World.Input.Pick(node.WorldPosition)?.IsWithin(node) == true
            && node.World.Root.Bounds.Contains(node.WorldPosition))
        {
            reachable.Add(node);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsLive)
            {
                Gather(node.Children[i]);
            }
        }
    }
}
