using Kessa.App.Hud.Pages;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class PageSwitcherTests : IDisposable
{
    private readonly World world = new();
    private readonly UIServer server;

    public PageSwitcherTests()
    {
        var root = world.Root.AddChild("Pages");
        foreach (var name in new[] { "a", "b", "c" })
        {
            root.AddChild(new Node(name) { Active = false })
                .Add(new CPanel { Show = node => node.FadeTo(1, 0.5f), Hide = node => node.FadeTo(0, 0.5f) });
        }

        server = root.Add(
            new UIServer(new Dictionary<string, string[]> { ["one"] = ["a", "c"], ["two"] = ["b", "?c"] }, "one"));
        world.Run(1);
    }

    private string Shown => string.Concat(server.Node.Children.Where(node => node.Active).Select(node => node.Name));

    public void Dispose() => world.Dispose();

    [Fact]
    public void Pages_switch_while_paused_but_not_while_a_panel_moves()
    {
        server.SetPause(true);
        server.ShowPage("two");
        server.ShowPreviousPage();
        world.Run(1);
        Assert.Equal("bc", Shown);

        server.ShowPreviousPage();
        world.Run(1);
        Assert.Equal("ac", Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dropped_clip_does_not_jam_the_switcher(bool isDestroyed)
    {
        server.ShowPage("two");
        if (isDestroyed)
        {
            server.Node.Children[1].Destroy();
        }
        else
        {
            server.HideAll();
        }

        world.Run(1);
        server.ShowPage("one");
        world.Run(1);

        Assert.Equal("ac", Shown);
    }
}
