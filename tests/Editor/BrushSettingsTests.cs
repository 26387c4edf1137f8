using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.Editor;

/// <summary>The settings that open below a palette for the item in hand, and what a stroke then puts down.</summary>
public sealed class BrushSettingsTests : EditorOnScreen
{
    private static readonly string[] Settings = ["Direction", "Distance", "Width", "Height"];

    [Fact]
    public void A_moving_area_is_set_by_its_way_distance_width_and_height_and_a_stroke_puts_down_one_so_set()
    {
        Hand.Click("Cells", "Slot Moving");
        Assert.Equal(
            ["Right Up Left Down", "1 2 3 4 5 6 7 8", "1 2 3 4 5 6 7 8 9", "1 2 3 4 5 6 7 8 9"],
            Settings.Select(caption => string.Join(' ', Choices(caption).Keys)));
        Assert.Equal(["Right", "2", "2", "2"], Settings.Select(Chosen));
        Assert.Equal(
            ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"],
            Open("Turn count"));
        Assert.Equal((true, true), (Texts().Contains("MOVING AREA"), Texts().Contains("Turns")));
        Assert.Contains("Areas are stored with the level but do not move in play.", Texts());
        Assert.Contains("The turn count is not stored: a level has no place for it.", Texts());

        Choose("Direction", "Left");
        Choose("Distance", "3");
        Choose("Width", "1");
        Choose("Height", "4");
        Hand.Stroke((8, 8));

        Assert.Equal(["Left", "3", "1", "4"], Settings.Select(Chosen));
        Assert.Equal(new MapDataMovingSlot((8, 8), (5, 8), 1, 4), Editor.Board.MovingSlots.Single());
    }

    [Fact]
    public void A_rotating_area_is_set_by_its_size_and_sense_and_a_stroke_puts_down_one_so_set()
    {
        Hand.Click("Cells", "Slot Rotation");
        Assert.Equal("2 3 4 5 6 7 8 9", string.Join(' ', Choices("Size").Keys));
        Assert.Equal(("2", true), (Chosen("Size"), IsTicked("Clockwise")));
        Assert.Equal((true, false), (Texts().Contains("ROTATING AREA"), Texts().Contains("MOVING AREA")));
        Assert.Contains("Areas are stored with the level but do not turn in play.", Texts());
        Assert.DoesNotContain("Distance", Texts());

        Choose("Size", "3");
        Hand.Click("Clockwise");
        Hand.Stroke((4, 4));

        Assert.Equal(("3", false), (Chosen("Size"), IsTicked("Clockwise")));
        Assert.Equal(new MapDataRotationSlot((4, 4), 3, IsClockwise: false), Editor.Board.RotationSlots.Single());
    }

    [Fact]
    public void A_pastry_bag_takes_the_two_numbers_set_below_its_palette_until_the_bag_is_chosen_again()
    {
        Hand.Click("Obstacles", "Obstacle O6");
        string[] settings = ["PASTRY BAG", "Turn Count", "Num Count", "Press a bag on the board to give it these numbers."];
        Assert.All(settings, text => Assert.Contains(text, Texts()));
        Assert.Equal((3, 1), (Editor.Brush.BagTurnCount, Editor.Brush.BagNumCount));

        Hand.Type("Turn Count", "5");
        Hand.Type("Num Count", "2");
        Hand.Stroke((0, 0));
        Assert.Equal((5, 2), (Editor.Board.Param1[0, 0], Editor.Board.Param2[0, 0]));

        Hand.Click("Obstacle O6");
        Assert.DoesNotContain("PASTRY BAG", Texts());
        Hand.Click("Obstacle O6");
        Assert.Contains("PASTRY BAG", Texts());
        Hand.Click("Obstacle O1");
        Assert.DoesNotContain("PASTRY BAG", Texts());
    }

    [Fact]
    public void Only_a_fall_offers_its_lock_and_a_locked_fall_is_painted_locked()
    {
        Hand.Click("Flow", "Direction G");
        Assert.DoesNotContain("Lock the fall", Texts());

        Hand.Click("Direction DU");
        Assert.Contains("Lock the fall", Texts());
        Hand.Stroke((1, 1));
        Hand.Click("Lock the fall");
        Hand.Stroke((2, 1));

        Assert.Equal(
            [(DropDirection.Up, false), (DropDirection.Up, true)],
            new[] { (1, 1), (2, 1) }.Select(cell => (Editor.Board.DropDirection[cell.Item1, cell.Item2], Editor.Board.DropLock[cell.Item1, cell.Item2])));
    }

    /// <summary>The texts on show, from the back to the front.</summary>
    private List<string> Texts() =>
        [.. OnScreen.Labels(Game.World.Root).Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>The choices side by side right of a caption, by the word on each.</summary>
    private Dictionary<string, Node> Choices(string caption)
    {
        var spot = OnScreen.Labels(Game.World.Root).Single(label => label.Text == caption).Node.Parent!;
        var row = spot.Parent!.Children.ToList();
        var control = row[row.IndexOf(spot) + 1];
        return DesignerHand.Shown(control)
            .Where(node => node.Name != "Label" && node.Parent?.Name == "Spot" && node.Parent.Parent == control)
            .ToDictionary(node => node.Name);
    }

    private string Chosen(string caption) =>
        Choices(caption).Single(choice => choice.Value.Get<SpriteRenderer>()!.Tint is { R: < 0.4f, B: > 0.7f }).Key;

    private void Choose(string caption, string choice)
    {
        Game.World.Input.Click(Choices(caption)[choice].WorldPosition);
        Hand.Settle();
    }

    private List<string> Open(string dropDown)
    {
        Hand.Click(dropDown);
        var entries = Hand.Entries();
        Hand.Click(entries[0]);
        return entries;
    }

    private bool IsTicked(string check) => DesignerHand.Shown(Hand.Find(check).Parent!)
        .Any(node => node.Name == "editor/tick" && node.Get<SpriteRenderer>() is { Enabled: true });
}
