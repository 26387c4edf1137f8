/*
 * Looks at the nodes and sprites that show a cell's layers and marks, such as rock candy, jelly,
 * milk, portals and hidden pictures. Where a test changes something by a blow or by paint, it runs
 * time on before looking, because the drawing follows later. Drawn, Markers and Milky search the
 * node tree and pass over nodes marked as destroyed, so a picture on its way out does not count as
 * shown. Sounds are counted through a FakeSpeaker put into the world during set-up.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Play.Board;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

/// <summary>What the layers of a cell show a player.</summary>
public class LayerPictureTests
{
    /// <summary>
    /// Two layers have one sprite of their own, not two sprites of one layer. Asking for both names
    /// shows that the old picture goes when the new one comes.
    /// </summary>
    [Fact]
    public void A_rock_candy_cover_shows_the_layers_it_has_left_and_nothing_once_they_are_gone()
    {
        using var level = TestLevel.From("r+B2 g y");
        string[] layers = ["board/layers/rock-candy-1", "board/layers/rock-candy-2"];
        Assert.Equal(["board/layers/rock-candy-2"], Drawn(level, level[0, 0].Node, layers));

        level.Strike((0, 0));
        level.Run(0.6f);
        Assert.Equal(["board/layers/rock-candy-1"], Drawn(level, level[0, 0].Node, layers));

        level.Strike((0, 0));
        level.Run(0.6f);
        Assert.Empty(Drawn(level, level[0, 0].Node, layers));
    }

    [Fact]
    public void Jelly_shows_once_its_paint_has_spread_and_starting_jelly_once_its_throw_has_landed()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From("r+J g y\nb o p", "mode Jelly; goal jelly 9", world => world.Sound.Output = speaker);
        const string Jelly = "board/layers/jelly";
        Assert.Equal([Jelly], Drawn(level, level[0, 1].Node, Jelly));
        Assert.Equal((1, 1), (Heard(speaker, SFXIndex.JellyMake), Heard(speaker, SFXIndex.JamDrop)));

        // Painting takes effect on screen between 1.2 and 1.5 seconds later, so the first look
        // must find nothing and the second the jelly. The sound count rises from 1, made by the
        // starting jelly, to 2.
        level[2, 0].Jelly!.Paint();
        level.Run(1.2f);
        Assert.Empty(Drawn(level, level[2, 0].Node, Jelly));
        level.Run(0.3f);

        Assert.Equal([Jelly], Drawn(level, level[2, 0].Node, Jelly));
        Assert.Equal(2, Heard(speaker, SFXIndex.JellyMake));
    }

    /// <summary>
    /// The milk starts at the highest row marked with it, and each blow at a carton fills the next row. Once it has
    /// reached the exits, their bells go.
    /// </summary>
    [Fact]
    public void Milk_stands_up_to_its_highest_marked_row_and_a_blow_at_a_carton_fills_the_row_above_it()
    {
        using var level = TestLevel.From(
            "b b y b - _+G+BDS\ny r g r - _\nr g b y - _+BDE\nr+MK y - - - _\nK - K - - _", "mode CollectCracker; goal cracker 9; keep 1");
        const string Bell = "board/cells/cow-bell";
        // In the starting row just the marked cell shows milk; its neighbours (1, 1) and (5, 1) do
        // not. A poured row fills every cell it has, which is why row 2 appears whole below,
        // without column 4, where there is no cell.
        Assert.Equal(["0,1"], Milky(level));
        Assert.Equal([Bell], Drawn(level, level[5, 2].Node, Bell));

        // The exit lies in row 2, one above the starting milk, so a single blow reaches it:
        // crackers may come and the bell is gone.
        level.Strike((0, 0));
        level.Run(0.5f);

        Assert.Equal(["0,1", "0,2", "1,2", "2,2", "3,2", "5,2"], Milky(level));
        Assert.True(level.Game.BringDown.CanMakeBriselCracker);
        Assert.Empty(Drawn(level, level[5, 2].Node, Bell));
    }

    /// <summary>A marker stands on the frame, beside its cell: where pieces come from, or where they go.</summary>
    [Theory]
    [InlineData("mode BringDown; goal bring-down 1", true)]
    [InlineData("mode CollectCracker; goal cracker 1", false)]
    public void Bring_down_pieces_have_a_mark_above_where_they_enter_and_in_their_own_mode_one_below_where_they_leave(
        string lines, bool marksExit)
    {
        using var level = TestLevel.From("_+G+BDS\n_\n_+BDE", lines);

        // The flag is true for a marker above its cell, so the entry's mark must stand above and
        // the exit's below.
        Assert.Equal([("board/cells/bring-down-start", true)], Markers(level, level[0, 2]));
        Assert.Equal(marksExit ? [("board/cells/bring-down-end", false)] : [], Markers(level, level[0, 0]));
    }

    [Theory]
    [InlineData("r+G g\nb y", 0)]
    [InlineData("r+G g\nb y+>", 1)]
    public void A_generator_has_an_arrow_only_on_a_board_where_some_cell_falls_another_way(string board, int arrows)
    {
        // Both boards have the same generator at (0, 1). One cell elsewhere that falls to the
        // right is enough to give it an arrow.
        using var level = TestLevel.From(board);

        Assert.Equal(arrows, Markers(level, level[0, 1]).Count(marker => marker.Sprite == "board/cells/arrow"));
    }

    [Fact]
    public void A_rail_that_jumps_shows_a_portal_of_one_colour_where_it_leaves_and_where_it_comes_back()
    {
        // The first two digits name the column and row that a rail leads to. Cells 0 to 2 lead to
        // their neighbour, but cell 3 leads back to cell 0, which is not next to it, so those two
        // get portals.
        using var level = TestLevel.From("p+RAIL1101 o+RAIL2101 g+RAIL3101 y+RAIL0101\nr g b y");

        var portals = Enumerable.Range(0, 4).Select(x => level[x, 1].Node.Children
            .Where(child => child.Name == "Portal" && !child.IsDestroyed)
            .Select(portal => portal.SelfAndBelow(_ => true).Select(node => node.Get<SpriteRenderer>()?.Sprite).Single(sprite => sprite is not null))
            .ToList()).ToList();

        Assert.Equal([1, 0, 0, 1], portals.Select(cell => cell.Count));
        Assert.Equal(portals[0][0], portals[3][0]);
    }

    /// <summary>A picture's mark stands on its top left cell, and the picture spans its width to the right, its height down.</summary>
    [Theory]
    [InlineData("RB42", 3, 2, 90)]
    [InlineData("RB24", 1, 0, 0)]
    public void A_picture_lies_over_the_middle_of_its_cells_turned_when_it_is_wider_than_high(
        string size, int farX, int farY, float degrees)
    {
        using var level = TestLevel.From($"r+{size} g y b\ng y b r\nb y r g\ny r g b", "goal gingerbread 1");

        var figure = level.Game.Board.Slots.SelectMany(slot => slot.Node.Children).Single(child => child.Name == "Gingerbread");

        // The mark is at (0, 3) and the far corner is the bottom right cell covered: RB42 is four
        // wide and two high and ends at (3, 2), RB24 ends at (1, 0). The point halfway between the
        // two is the middle of the picture.
        var middle = (level.Game.Board.GetSlotPosition((0, 3)) + level.Game.Board.GetSlotPosition((farX, farY))) / 2;
        Assert.True(Vector2.Distance(middle, figure.WorldPosition) < 0.01f, $"{figure.WorldPosition} for {middle}");
        Assert.Equal(degrees, figure.Rotation);
    }

    /// <summary>The cells whose milk has risen into them in full, by column and row.</summary>
    private static List<string> Milky(TestLevel level) =>
        [.. level.Game.Board.Slots
            .Where(slot => slot.Node.Children.Any(child => child is { Name: "board/layers/milk", IsDestroyed: false }
                && child.Position == Vector2.Zero && child.Scale == Vector2.One))
            .Select(slot => slot.Place).OrderBy(place => place.Y).ThenBy(place => place.X).Select(place => $"{place.X},{place.Y}")];

    /// <summary>Each marker's sprite, and whether it stands above the cell, at least half a cell away.</summary>
    private static List<(string Sprite, bool Above)> Markers(TestLevel level, Slot slot)
    {
        string[] names = ["board/cells/bring-down-start", "board/cells/bring-down-end", "board/cells/arrow"];
        return [.. slot.Node.Children.Where(child => child.Name == "Marker" && !child.IsDestroyed).Select(marker =>
        {
            // Checked here so that each use of the helper also proves that the marker stands clear
            // of the cell's middle. Single then fails if a marker shows none of the three sprites
            // or more than one.
            Assert.True(marker.Position.Length() >= BoardManager.SlotOffset / 2, $"A marker at {marker.Position}");
            return (Drawn(level, marker, names).Single(), marker.Position.Y > 0);
        })];
    }

    private static List<string> Drawn(TestLevel level, Node node, params string[] names)
    {
        // Names come back in the order given and once each, however many nodes draw them, so
        // results compare directly with a written list.
        var drawn = node.SelfAndBelow(below => !below.IsDestroyed).Select(below => below.Get<SpriteRenderer>()?.Sprite).ToList();
        return [.. names.Where(name => drawn.Contains(level.World.Content.Sprites[name]))];
    }

    /// <summary>
    /// Counts clips started since the level was set up, not those still playing.
    /// </summary>
    private static int Heard(FakeSpeaker speaker, SFXIndex sound) =>
        speaker.Started.Count(clip => clip == SoundClips.ByIndex[sound]);
}
