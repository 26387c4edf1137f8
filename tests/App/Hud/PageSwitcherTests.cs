/*
 * Checks how UIServer turns pages and how each CPanel fades in or out for it. The fixture puts
 * panels a and c under the server's node and b one level deeper, so that b's parent can be hidden
 * alone, and lets the default page settle before each test. A page names the panels it shows, and
 * a leading question mark leaves that panel as it is. CPanel.UiAnimation is a static count of
 * clips in progress. A page request made during a clip is dropped, so the tests let a clip's
 * length pass between requests unless the overlap is the point.
 */
using Kessa.App.Hud.Pages;
using Kessa.Engine;
using Kessa.Engine.Clips;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class PageSwitcherTests : IDisposable
{
    private const float ClipSeconds = 0.5f;

    private readonly World world = new();
    private readonly UIServer server;

    /// <summary>Page "one" shows a and c; page "two" shows b and leaves c as it is. Each panel fades in and out.</summary>
    public PageSwitcherTests()
    {
        var root = world.Root.AddChild("Pages");
        var holder = root.AddChild("Holder");
        foreach (var (name, parent) in new[] { ("a", root), ("b", holder), ("c", root) })
        {
            var node = new Node(name) { Active = false };
            parent.AddChild(node).Add(new CPanel { Show = "in", Hide = "out", Clips = Fades(node) });
        }

        server = root.Add(new UIServer
        {
            Pages = [new("one", "a", "c"), new("two", "b", "?c")],
            DefaultPage = "one",
        });
        world.Run(1);
    }

    /// <summary>
    /// Lists the panels that are on and fully opaque, so one that is halfway through a fade is
    /// missing from the result.
    /// </summary>
    private string Shown => string.Concat(new[] { "a", "b", "c" }.Where(name =>
        Find(server.Node, name) is { Active: true, Alpha: 1 }));

    public void Dispose() => world.Dispose();

    [Fact]
    public void Pages_turn_while_paused_and_a_request_during_a_clip_or_for_the_shown_page_is_dropped()
    {
        Assert.Equal(("ac", "one", ""), (Shown, server.CurrentPage, server.PreviousPage));

        server.SetPause(true);
        Assert.Equal(0, world.Time.Scale);
        server.ShowPage("two");
        // Two clips start: a goes out and b comes in, while c is left as it is. The request for
        // the previous page that follows is dropped, as the later check for "two" shows.
        Assert.Equal(2, CPanel.UiAnimation);
        server.ShowPreviousPage();
        // The time scale is 0, yet the clips reach their middle, so they do not depend on scaled
        // time.
        world.Run(ClipSeconds / 2);
        Assert.Equal(0.5f, Panel("b").Node.Alpha, 0.01f);
        Assert.Equal(0.5f, Panel("a").Node.Alpha, 0.01f);

        world.Run(ClipSeconds / 2);
        Assert.Equal(("bc", 0, "two", "one"), (Shown, CPanel.UiAnimation, server.CurrentPage, server.PreviousPage));
        Assert.False(Panel("a").Node.Active);

        server.ShowPage("two");
        Assert.Equal(0, CPanel.UiAnimation);

        foreach (var expected in new[] { "ac", "bc", "ac" })
        {
            server.ShowPreviousPage();
            world.Run(ClipSeconds);
            Assert.Equal(expected, Shown);
        }

        server.SetPause(false);
        Assert.Equal(1, world.Time.Scale);
    }

    [Fact]
    public void A_page_leaves_alone_a_panel_it_marks_and_hide_all_does_not_wait_for_clips()
    {
        server.HideAll();
        world.Run(ClipSeconds);
        Assert.Equal(("", "one"), (Shown, server.CurrentPage));

        server.ShowPage("two");
        world.Run(ClipSeconds);
        // HideAll took c away and page two does not bring it back, so b stands alone.
        Assert.Equal("b", Shown);

        server.ShowPage("one");
        server.HideAll();
        // a and c had begun to come in and b to go out. HideAll turns the first two round, so the
        // count stays at three instead of growing.
        Assert.Equal(3, CPanel.UiAnimation);
        world.Run(ClipSeconds);
        Assert.Equal(("", 0), (Shown, CPanel.UiAnimation));

        server.ShowPage("two");
        world.Run(ClipSeconds);
        server.ShowPage("one");
        world.Run(ClipSeconds);
        Assert.Equal("ac", Shown);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("parent hidden")]
    [InlineData("hidden at once")]
    public void A_panel_that_stops_during_its_clip_does_not_hold_up_the_pages(string how)
    {
        server.ShowPage("two");
        var b = Panel("b").Node;
        Assert.Equal(0, b.Alpha);
        switch (how)
        {
            case "destroyed":
                b.Destroy();
                break;
            case "parent hidden":
                b.Parent!.Active = false;
                break;
            default:
                b.Active = false;
                break;
        }

        // A clip that is cut short jumps to its end: alpha goes from 0 to 1 before any time runs.
        Assert.True(b.IsDestroyed || b.Alpha == 1);
        world.Run(ClipSeconds);
        Assert.Equal(0, CPanel.UiAnimation);
        server.ShowPage("one");
        world.Run(ClipSeconds);
        Assert.Equal(("ac", "one"), (Shown, server.CurrentPage));
    }

    [Fact]
    public void Pages_turned_while_a_panel_cannot_run_leave_it_where_its_clips_end()
    {
        var holder = Panel("b").Node.Parent!;
        holder.Active = false;
        server.ShowPage("two");
        world.Run(ClipSeconds);
        server.ShowPage("one");
        world.Run(ClipSeconds);
        // b could not play its clips under the hidden holder, but its alpha must still be the 0 at
        // which the hide clip ends.
        Assert.Equal(0, Panel("b").Node.Alpha);

        server.ShowPage("two");
        world.Run(ClipSeconds);
        holder.Active = true;
        Assert.Equal(("bc", 0), (Shown, CPanel.UiAnimation));
    }

    [Fact]
    public void A_panel_asked_for_the_state_it_is_in_stays_so_and_one_asked_back_while_it_hides_turns_round()
    {
        var a = Panel("a");
        a.SetActive(true);
        Panel("b").SetActive(false);
        Assert.Equal(("ac", 0), (Shown, CPanel.UiAnimation));

        a.SetActive(false);
        world.Run(ClipSeconds / 2);
        // Asked back 0.25 s into hiding, the panel must end fully shown, and the count must return
        // to 0 without keeping the abandoned clip.
        a.SetActive(true);
        world.Run(ClipSeconds);

        Assert.Equal(("ac", 0), (Shown, CPanel.UiAnimation));
    }

    [Fact]
    public void A_panel_without_clips_comes_and_goes_at_once_and_an_unknown_page_changes_nothing()
    {
        var plain = server.Node.AddChild("plain").Add(new CPanel());
        plain.SetActive(false);
        Assert.False(plain.Node.Active);
        plain.SetActive(true);
        Assert.Equal((true, 0), (plain.Node.Active, CPanel.UiAnimation));

        server.ShowPage("three");
        world.Run(ClipSeconds);
        Assert.Equal(("ac", "one"), (Shown, server.CurrentPage));
    }

    [Fact]
    public void The_generic_button_turns_a_page_or_tells_the_components_of_its_node()
    {
        var heard = new List<string>();
        Press(new BoosterButton { Type = BoosterButtonType.Page, Value = "two" }, new Heard(heard));
        world.Run(ClipSeconds);
        Assert.Equal(("bc", 0), (Shown, heard.Count));

        // Both receivers on the node hear the message, hence "Wave" twice. "Nobody" is sent on a
        // node without receivers and passes without an error.
        Press(new BoosterButton { Type = BoosterButtonType.Message, Value = "Wave" }, new Heard(heard), new Heard(heard));
        Press(new BoosterButton { Type = BoosterButtonType.Message, Value = "Nobody" });
        Assert.Equal(["Wave", "Wave"], heard);
        Assert.Equal("bc", Shown);

        // Makes a new node for each press and calls OnClick directly, so no pointer position is
        // involved.
        void Press(BoosterButton button, params Component[] beside)
        {
            var node = world.Root.AddChild("Button");
            var control = node.Add(new Button());
            foreach (var component in beside)
            {
                node.Add(component);
            }

            node.Add(button);
            control.OnClick();
        }
    }

    private CPanel Panel(string name) => Find(server.Node, name)!.Get<CPanel>()!;

    /// <summary>
    /// Searches depth first, starting with the node itself, and gives null when nothing has the
    /// name. Select is lazy, so the search stops at the first match.
    /// </summary>
    private static Node? Find(Node node, string name) =>
        node.Name == name ? node : node.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);

    /// <summary>
    /// Each track holds pairs of time and alpha. With the linear ease, 0.25 s gives 0.5 in both
    /// directions, which the halfway checks rely on.
    /// </summary>
    private static Dictionary<string, Clip> Fades(Node node) => new()
    {
        ["in"] = new Clip(ClipSeconds, new Track(node, Channel.Alpha, (0, 0), (ClipSeconds, 1)) { Ease = Ease.Linear }),
        ["out"] = new Clip(ClipSeconds, new Track(node, Channel.Alpha, (0, 1), (ClipSeconds, 0)) { Ease = Ease.Linear }),
    };

    private sealed class Heard(List<string> log) : Component, IButtonMessageReceiver
    {
        public void OnButtonMessage(string message) => log.Add(message);
    }
}
