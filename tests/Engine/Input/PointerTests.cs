/*
 * Sends pointer events into a world and checks which node is hit and which handlers are called.
 * Area makes the targets, and Listener writes each call into the one list heard, so the order of
 * calls across nodes can be compared too. Events take effect as the world runs, which is why tests
 * run it before they read the list.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Input;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Lies outside an area at the origin, which reaches only 50 to each side.
    /// </summary>
    private static readonly Vector2 Away = new(300, 0);

    private readonly World world = new();
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_pointer_finds_what_is_drawn_in_front_and_not_what_is_cut_off_or_unseen()
    {
        // Added first, so by tree order it would lie at the back; its camera brings it to the
        // front.
        var popup = Area(world.Root, "popup");
        popup.Add(new Camera(5));
        var window = world.Root.AddChild("window", default, new Vector2(100));
        var (under, over) = (Area(window, "under"), Area(window, "over"));
        var point = new Vector2(30, 0);
        Assert.Same(popup, world.Input.Pick(point));

        popup.Alpha = 0;
        Assert.Same(over, world.Input.Pick(point));

        // At height 0 this triangle reaches only 25 to each side, so x = 30 misses it and falls
        // through to under, while the centre still hits.
        over.Get<HitArea>()!.Polygon = [new(-50, -50), new(50, -50), new(0, 50)];
        Assert.Equal((under, over), (world.Input.Pick(point), world.Input.Pick(Vector2.Zero)));

        (window.Clips, window.Size) = (true, new Vector2(40));
        // A clipping window 40 wide ends at x = 20, which cuts off both children at 30.
        Assert.Null(world.Input.Pick(point));
    }

    [Fact]
    public void Clicks_that_arrive_within_one_frame_all_count()
    {
        Area(world.Root, "button").Add(new Listener(heard));

        world.Input.Click(Vector2.Zero);
        world.Input.Click(Vector2.Zero);
        world.Run(0.2f);

        Assert.Equal(["enter", "click", "click"], heard);
    }

    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("input locked")]
    [InlineData("focus lost")]
    [InlineData("destroyed")]
    public void A_press_that_is_interrupted_is_no_click(string interruption)
    {
        var button = Area(world.Root, "button").Add(new Listener(heard));
        world.Input.Send(InputEvent.Press(Vector2.Zero));
        // Lets the press land before the interruption comes.
        world.Run();

        if (interruption == "input locked")
        {
            // The lock is let go at the end of this block, before the release is sent, so a press
            // stays cancelled even if input is free again by then.
            using var locked = world.Input.Lock.Hold();
            world.Run();
        }
        else if (interruption == "focus lost")
        {
            world.Input.Send(InputEvent.Focus(false));
        }
        else if (interruption == "destroyed")
        {
            button.Node.Destroy();
        }

        world.Input.Send(InputEvent.Release(interruption == "released elsewhere" ? Away : Vector2.Zero));
        world.Run(0.2f);

        Assert.DoesNotContain("click", heard);
        Assert.False(world.Input.Pointer.IsDown);
    }

    [Fact]
    public void A_dragged_node_is_dropped_on_what_lies_under_it_and_is_not_clicked()
    {
        Area(world.Root, "bin", Away).Add(new Listener(heard));
        var card = Area(world.Root, "card");
        card.Add(new Listener(heard) { Follows = true });

        world.Input.Drag(Vector2.Zero, Away);
        world.Run(0.2f);

        // The drop is told before the drag's end, and to the bin, though the card itself lies
        // under the pointer. Hover calls are filtered out, as they are not the point here.
        Assert.Equal(["card on bin", "drag over"], heard.Where(told => told is not ("enter" or "leave")));
        Assert.Equal(Away, card.Position);
    }

    private static Node Area(Node parent, string name, Vector2 position = default) =>
        parent.AddChild(name, position, new Vector2(100)).Add(new HitArea()).Node;

    private sealed class Listener(List<string> heard)
        : Component, IClickHandler, IHoverHandler, IDragHandler, IDropHandler
    {
        public bool Follows { get; init; }

        public void OnClick() => heard.Add("click");

        public void OnHover(bool isOver) => heard.Add(isOver ? "enter" : "leave");

        /// <summary>
        /// The card answers true and moves with the pointer; the other listeners keep the default,
        /// false.
        /// </summary>
        public bool OnDragStart(Pointer pointer) => Follows;

        public void OnDrag(Pointer pointer) => Node.Position = pointer.Position;

        public void OnDragEnd(Pointer pointer) => heard.Add("drag over");

        /// <summary>
        /// Runs on the node that receives the drop, so Node is the bin and dragged is the card.
        /// </summary>
        public void OnDrop(Node dragged) => heard.Add($"{dragged.Name} on {Node.Name}");
    }
}
