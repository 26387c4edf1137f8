/*
 * Checks the node tree: switching and layering sprites below a node, moving in world space, the
 * order of component callbacks, and anchoring to the window. Recorder components write their
 * callbacks into a list shared by the nodes of a test, so one sequence shows the order across the
 * tree. The other tests read positions, layers and flags directly.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Scenes;

public sealed class NodeTests
{
    [Fact]
    public void Sprites_are_switched_on_below_a_node_all_of_them_and_off_and_layered_only_where_it_is_active()
    {
        using var world = new World();
        var top = world.Root.AddChild("top");
        var (shown, resting) = (top.AddChild("shown"), top.AddChild("resting"));
        var under = resting.AddChild("under");
        var sprites = new[] { top, shown, resting, under }.Select(node => node.Add(new SpriteRenderer(null))).ToList();
        // The inactive node shields its whole branch: the under node is active itself but must be
        // passed over with its parent.
        resting.Active = false;

        NodeSprites.DisableAllSpriteRenderer(top);
        NodeSprites.SetLayers(top, 5);
        Assert.Equal([false, false, true, true], sprites.Select(sprite => sprite.Enabled));
        Assert.Equal([5, 5, null, null], new[] { top, shown, resting, under }.Select(node => node.Layer));

        // Clears the mixed state, so that the assertion below proves enabling reaches the inactive
        // branch as well.
        sprites.ForEach(sprite => sprite.Enabled = false);
        NodeSprites.EnableAllSpriteRenderer(top);
        Assert.All(sprites, sprite => Assert.True(sprite.Enabled));

        // A missing node must be accepted by both helpers; an exception here would fail the test.
        NodeSprites.DisableAllSpriteRenderer(null);
        NodeSprites.SetLayers(null, 1);
    }

    [Fact]
    public void A_node_moves_across_to_a_point_of_the_world_and_stays_at_its_height()
    {
        using var world = new World();
        var turned = world.Root.AddChild("turned", new Vector2(40, 10));
        // A quarter turn lays the local X axis along the world's Y, so writing the local X would
        // change the height instead of the place across. The doubled scale also catches a distance
        // that is not converted.
        turned.Rotation = 90;
        turned.Scale = new Vector2(2);
        var node = turned.AddChild("node", new Vector2(3, 4));
        var height = node.WorldPosition.Y;

        node.SetPositionX(-25);

        Assert.Equal(-25, node.WorldPosition.X, 3);
        Assert.Equal(height, node.WorldPosition.Y, 3);
    }

    [Fact]
    public void A_scene_wakes_whole_before_it_is_enabled_and_ends_children_first()
    {
        using var world = new World();
        var calls = new List<string>();
        world.Scenes.Register("Room", scene =>
        {
            scene.Add(new Recorder("a", calls));
            scene.AddChild("Child").Add(new Recorder("b", calls));
        });

        var room = world.Scenes.Load("Room");
        world.Run();
        room.Destroy();
        world.Run();

        // Each stage finishes for parent and child before the next begins. Switching off still
        // goes parent first, and only the ending runs child first.
        Assert.Equal(
            "a.wake b.wake a.on b.on a.start b.start a.frame b.frame a.off b.off b.end a.end", string.Join(' ', calls));
    }

    [Fact]
    public void A_component_switched_off_and_on_starts_once_and_gets_one_call_a_frame()
    {
        using var world = new World();
        var calls = new List<string>();
        var node = world.Root.AddChild("Lamp");
        node.Add(new Recorder("a", calls));

        // Zero leaves no time between off and on, while 1 and 2 let frames pass unseen. Each pass
        // ends with one active frame, so four passes must give four calls; a component registered
        // twice would give more.
        foreach (var framesOff in new[] { 0, 0, 1, 2 })
        {
            node.Active = false;
            world.Run(framesOff * WorldRuns.Frame);
            node.Active = true;
            world.Run();
        }

        Assert.Single(calls, "a.start");
        Assert.Equal(4, calls.Count(call => call == "a.frame"));
    }

    /// <summary>
    /// The origin is the middle of the view, so the corner lies at half its size, less the offset
    /// of 10. 1024 by 768 gives a view of 1280 by 960, hence 640 - 10 and 480 - 10; 2520 by 1080
    /// gives 1680 by 720, hence 840 - 10 and 360 - 10.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 630, 470)]
    [InlineData(2520, 1080, 830, 350)]
    public void An_anchored_node_follows_the_corner_of_any_window(int width, int height, float x, float y)
    {
        using var world = new World();
        var corner = world.Root.AddChild(new Node("Corner") { Anchor = Anchors.TopRight, Position = new(-10, -10) });

        world.Screen.Resize(new Vector2(width, height));

        Assert.Equal(new Vector2(x, y), Vector2.Round(corner.WorldPosition));
    }

    private sealed class Recorder(string name, List<string> calls) : Component, IUpdate
    {
        public void Update() => calls.Add($"{name}.frame");

        protected override void Awake() => calls.Add($"{name}.wake");

        protected override void OnEnable() => calls.Add($"{name}.on");

        protected override void Start() => calls.Add($"{name}.start");

        protected override void OnDisable() => calls.Add($"{name}.off");

        protected override void OnDestroy() => calls.Add($"{name}.end");
    }
}
