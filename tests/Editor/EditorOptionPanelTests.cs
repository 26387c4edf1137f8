/*
 * Checks whether the panel of commands starts in view for a given window size, and that its toggle
 * moves it between its home place and a hidden one. Each test opens the scene through Open, then
 * compares the panel's own X, the tick at the toggle and whether the panel's left edge lies in the
 * window, so the three cannot disagree unnoticed.
 */
using Kessa.Editor;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The panel of level and episode commands, which its toggle slides out of the window and back.</summary>
public sealed class EditorOptionPanelTests : IDisposable
{
    // Put away, the panel's left edge stands this far right of the window's edge.
    private const float HiddenX = 34;
    private const float SlideSeconds = 0.5f;

    private readonly TestGame game = new();
    private readonly DesignerHand hand;

    public EditorOptionPanelTests() => hand = new DesignerHand(game.World);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 1280 by 1024 is a ratio of 1.25, narrower than the 1.33 of the two hidden cases, and still
    /// starts with the panel shown.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 1024, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1600, 1200, false)]
    public void A_four_by_three_window_starts_with_the_panel_put_away(int width, int height, bool shown)
    {
        Open(width, height);

        Assert.Equal((shown, shown), (IsTicked(), IsInSight()));
    }

    [Fact]
    public void The_toggle_slides_the_panel_out_of_sight_in_half_a_second_and_back_to_its_place()
    {
        Open(1280, 720);
        var home = Panel.Position.X;

        hand.Click("Level and episode");
        // The slide has begun when Click returns but is not over; the margins of 1 rule out both
        // ends.
        Assert.InRange(Panel.Position.X, home + 1, HiddenX - 1);
        game.Run(SlideSeconds);
        Assert.Equal((HiddenX, false, false), (Panel.Position.X, IsTicked(), IsInSight()));

        hand.Click("Level and episode");
        game.Run(SlideSeconds / 2);
        Assert.InRange(Panel.Position.X, home + 1, HiddenX - 1);
        game.Run(SlideSeconds / 2);
        Assert.Equal((home, true, true), (Panel.Position.X, IsTicked(), IsInSight()));
    }

    private Node Panel => hand.Find("Copy level").Parent!.Parent!;

    private void Open(int width, int height)
    {
        // The size must be set before the scene starts, since the tests read the state it starts
        // in.
        game.World.Screen.Resize(new(width, height));
        game.Start(SceneMapTool.Name);
        hand.Settle();
    }

    private bool IsTicked() => DesignerHand.Shown(hand.Find("Level and episode").Parent!)
        .Any(node => node.Name == "editor/tick" && node.Get<SpriteRenderer>() is { Enabled: true });

    /// <summary>Whether any of the panel's left edge is inside the window.</summary>
    private bool IsInSight() => Panel.WorldPosition.X < game.World.Screen.Size.X / 2;
}
