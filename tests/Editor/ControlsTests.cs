using System.Globalization;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The editor's counters and lists, as a designer works and reads them, on levels of 70 moves.</summary>
public sealed class ControlsTests : EditorOnScreen
{
    public ControlsTests()
        : base(SmallTables.Make(moves: 70))
    {
    }

    /// <summary>Weights keep between 0 and 100; a goal's count has no top.</summary>
    [Theory]
    [InlineData("Colour 1", "7", "+", "8")]
    [InlineData("Colour 1", "7", "−", "6")]
    [InlineData("Colour 1", "100", "+", "100")]
    [InlineData("Colour 1", "0", "−", "0")]
    [InlineData("Goal 1 count", "150", "+", "151")]
    [InlineData("Goal 1 count", "1", "−", "0")]
    [InlineData("Goal 1 count", "0", "−", "0")]
    public void A_counters_buttons_take_it_one_up_or_down_within_its_limits(
        string counter, string typed, string button, string shown)
    {
        Hand.Click("Goal 1", "Goal N3");
        Hand.Type(counter, typed);

        Game.World.Input.Click(Part(counter, button).WorldPosition);
        Hand.Settle();

        Assert.Equal(shown, Field(counter).Text);
        Assert.Equal(
            int.Parse(shown, CultureInfo.InvariantCulture),
            counter == "Colour 1" ? Editor.Board.DropBlockProb[0] : Editor.Level.CollectBlocks[0].Count);
    }

    [Fact]
    public void A_list_whose_value_is_not_among_its_entries_still_names_the_value()
    {
        Assert.Equal(70, Editor.Level.MoveCount);

        Assert.Equal("70 MOVE", Hand.Caption("Moves"));
    }

    /// <summary>
    /// A counter's buttons stand at its two ends, alike, with its field between them; a list's name stands left of its
    /// arrow, inside it; and a row of choices is filled by them, each as wide as the others.
    /// </summary>
    [Fact]
    public void Each_control_lays_out_its_parts_side_by_side_within_itself()
    {
        var counter = Hand.Find("Colour 1").Parent!.Parent!;
        var (minus, field, plus) = (Part("Colour 1", "−"), Field("Colour 1").Node, Part("Colour 1", "+"));
        var (whole, left, middle, right) = (Box(counter), Box(minus), Box(field), Box(plus));
        Assert.Equal(whole.Min.X, left.Min.X, 0.01f);
        Assert.Equal(whole.Max.X, right.Max.X, 0.01f);
        Assert.Equal(left.Size.X, right.Size.X, 0.01f);
        Assert.True(left.Max.X < middle.Min.X && middle.Max.X < right.Min.X, $"{left} {middle} {right}");
        Assert.Equal(whole.Centre.X, middle.Centre.X, 0.01f);

        var list = Hand.Find("Moves").Parent!;
        var name = OnScreen.Labels(list).Single().Node;
        var arrow = list.Children.Single(node => node.Name == "editor/chevron").WorldPosition;
        Assert.True(Box(list).Min.X < Box(name).Min.X && Box(name).Max.X < arrow.X && arrow.X < Box(list).Max.X);

        Hand.Click("Cells", "Slot Moving");
        var heights = Hand.Find("1").Parent!.Parent!;
        var widths = heights.Children.Select(choice => Box(choice).Size.X).ToList();
        Assert.Equal(9, widths.Count);
        Assert.All(widths, width => Assert.Equal(widths[0], width, 0.01f));
        Assert.Equal(Box(heights).Min.X, Box(heights.Children[0]).Min.X, 0.01f);
        Assert.Equal(Box(heights).Max.X, Box(heights.Children[^1]).Max.X, 0.01f);
    }

    private static Rect Box(Node node) => node.Bounds.Transform(node.LocalToWorld);

    private TextField Field(string name) => Hand.Find(name).Children[0].Get<TextField>()!;

    /// <summary>A part of a counter, by its name.</summary>
    private Node Part(string counter, string part) =>
        DesignerHand.Shown(Hand.Find(counter).Parent!.Parent!).Single(node => node.Name == part);
}
