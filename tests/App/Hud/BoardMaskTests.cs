/*
 * Checks the mask that covers the screen around a board: which pixels it leaves open, when the HUD
 * shows it, and how long its pictures are held. BoardMaskPicture turns a masking type, screen and
 * board transform into an opening and draws it as an alpha texture, where 0 is open and 255 shut.
 * UIManager keeps the drawn mask, and CPanelGameUI uses it while a digging board scrolls, showing
 * a masked snapshot in its place. Tests of the scroll enter a digging level through
 * EnterDiggingLevel and make one move; OpenBox and PixelOf let them read the texture by pixel.
 */
using Kessa.App.Hub;
using Kessa.App.Hud;
using Kessa.App.Hud.Masking;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;
using Kessa.Play.Session.Matching;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;
using MaskingType = Kessa.App.Hud.CPanelGameUI.GameCameraMaskingType;

namespace Kessa.Tests.App.Hud;

public sealed class BoardMaskTests : IDisposable
{
    /// <summary>Where the area of the boards ends above and below, as the HUD sees it.</summary>
    private static readonly Vector2 AreaTop = new(0, 360);

    private readonly TestGame game = new();

    private static CPanelGameUI Hud => CPanelGameUI.Instance!;

    public void Dispose() => game.Dispose();

    /// <summary>The columns and rows (from the top) of the open rectangle, for a board at a place and a scale.</summary>
    [Theory]
    [InlineData(MaskingType.Digging, 1280, 720, 0, 0, 1, 328, 951, 48, 671)]
    [InlineData(MaskingType.Digging, 1280, 720, 0, 0, 1.08f, 304, 975, 24, 695)]
    [InlineData(MaskingType.Digging, 1920, 1080, 100, -50, 1, 642, 1576, 148, 1079)]
    [InlineData(MaskingType.Mirelane, 720, 1280, 0, 0, 1, 0, 719, 437, 841)]
    [InlineData(MaskingType.Mirelane, 1280, 720, 0, 0, 1, 280, 1000, 0, 719)]
    [InlineData(MaskingType.Mirelane, 1280, 720, 100, 30, 1, 380, 1100, 0, 719)]
    [InlineData(MaskingType.Mirelane, 1280, 1024, 0, 0, 1, 128, 1152, 0, 1023)]
    [InlineData(MaskingType.Mirelane, 1024, 1024, 0, 0, 1, 0, 1023, 0, 1023)]
    [InlineData((MaskingType)7, 1280, 720, 0, 0, 1, 0, 0, 719, 719)]
    public void The_mask_is_open_over_one_rectangle_edges_included_and_shut_everywhere_else(
        MaskingType type, int width, int height, float x, float y, float scale,
        int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        // A digging mask covers -312 to 311 board units. At 1920 by 1080, with 1.5 pixels to a
        // unit and the board at x = 100, the columns run from 960 + 1.5 × (100 - 312) = 642 to 960
        // + 1.5 × (100 + 311) = 1576.5, cut to 1576. The board lies 50 lower, so the bottom edge
        // falls off the screen and is clipped to row 1079.
        using var world = new World();
        world.Screen.Resize(new Vector2(width, height));
        // With row vectors the scale applies first, so the board's offset is not scaled with it.
        var board = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y);

        // The area's height matters on tall screens: at 720 by 1280 a unit is 0.5625 pixels, so
        // 720 units give 405 open rows, 437 to 841. On wide screens the band instead fills the
        // height and follows the board sideways, as 280 to 1000 becomes 380 to 1100 for x = 100. A
        // type with no case of its own opens a single pixel in the bottom left corner.
        var opening = BoardMaskPicture.OpeningFor(type, world.Screen, board, AreaTop, -AreaTop);
        var sprite = BoardMaskPicture.Draw(opening, world.Screen);

        var picture = Assert.IsType<AlphaTexture>(sprite.Texture);
        // The texture is measured in pixels but the sprite in the screen's own units, hung from
        // its top left corner, so it covers the screen at any resolution.
        Assert.Equal(
            (width, height, world.Screen.Size, new Vector2(0, 1)), (picture.Width, picture.Height, sprite.Size, sprite.Pivot));
        var open = OpenBox(picture);
        Assert.Equal((firstColumn, lastColumn, firstRow, lastRow), (open.Left, open.Right, open.Top, open.Bottom));
        // The bounds alone would hide holes; the count equals their area only when the rectangle
        // is solid.
        Assert.Equal((lastColumn - firstColumn + 1) * (lastRow - firstRow + 1), open.Count);
    }

    [Fact]
    public void A_digging_board_keeps_its_mask_in_the_hub_and_is_covered_around_only_while_its_lines_move()
    {
        game.World.UseRenderer();
        EnterDiggingLevel();
        var kept = UIManager.Instance.SpriteBGMaskPortrait!;
        var picture = (AlphaTexture)kept.Texture;
        // The corner slot matters because an opening too small for the board would shut it first.
        var (centre, corner) = (PixelOf(Level.Board.GetSlotPosition((4, 4))), PixelOf(Level.Board.GetSlotPosition((0, 8))));
        Assert.Equal((0, 0, byte.MaxValue), (picture[centre.X, centre.Y], picture[corner.X, corner.Y], picture[0, 0]));

        // Open from 312 of the board's own units below and left of its middle to 311 above and right of it.
        Vector2[] edges = [new(308, 0), new(-310, 0), new(0, 308), new(0, -310), new(314, 0), new(-316, 0), new(0, 314), new(0, -316)];
        // The first four points lie just inside the opening and the last four just outside, two or
        // more units from the boundary, so rounding to pixels cannot change the result.
        Assert.Equal("00001111", string.Concat(edges.Select(at => OnBoard(at) == 0 ? '0' : '1')));
        Assert.False(Hud.ObjBGMask.Active);

        var move = MoveFinder.FindMoves(Level.Board)[0];
        game.World.Input.Drag(Level.Board.GetSlotPosition(move.From.Place), Level.Board.GetSlotPosition(move.To.Place));
        game.RunUntil(() => Level.Level.Dig!.CurrentLineDataIndex > 0);
        Assert.True(Hud.ObjBGMask.IsLive);
        Assert.Same(kept, Hud.ImageBGMask.Sprite);
        // The mask's object is live and holds the kept sprite, but its image is off: the
        // screen-sized picture checked next is what covers the surroundings.
        Assert.False(Hud.ImageBGMask.Enabled);
        Assert.Equal(game.World.Screen.Size, Hud.ImageGameMaskBG.Sprite!.Size);

        game.RunUntil(() => Level.AcceptsMove);
        Assert.Equal(9, Level.Level.Dig!.CurrentLineDataIndex);
        // The end of the scroll clears the picture but leaves the kept mask for the next one.
        Assert.Equal((false, null), (Hud.ObjBGMask.Active, Hud.ImageGameMaskBG.Sprite));
        Assert.Same(kept, UIManager.Instance.SpriteBGMaskPortrait);

        byte OnBoard(Vector2 at)
        {
            var pixel = PixelOf(Level.Board.SlotGroup.ToWorld(at));
            return picture[pixel.X, pixel.Y];
        }
    }

    [Fact]
    public void On_a_tall_screen_the_hud_s_band_spans_the_height_of_the_area_where_boards_lie()
    {
        EnterDiggingLevel();
        game.World.Screen.Resize(new Vector2(720, 1280));

        // The same rows as the tall case of the theory above, which shows that the HUD itself
        // takes the area to end at 360 above and below the middle.
        var open = OpenBox((AlphaTexture)Hud.InitGameCameraMasking(MaskingType.Mirelane).Texture);

        Assert.Equal((0, 719, 437, 841), (open.Left, open.Right, open.Top, open.Bottom));
    }

    [Fact]
    public void Covering_makes_a_mask_when_none_is_kept_or_the_kept_one_no_longer_fits_the_screen()
    {
        EnterDiggingLevel();
        UIManager.Instance.SpriteBGMaskPortrait = null;

        Hud.EnableGameCameraMasking(MaskingType.Digging);
        var made = UIManager.Instance.SpriteBGMaskPortrait!;
        Assert.Same(made, Hud.ImageBGMask.Sprite);
        game.World.Screen.Resize(new Vector2(1024, 768));
        // Resizing alone replaces nothing; the next call to enable the masking compares the kept
        // mask with the screen and draws a new one.
        Hud.EnableGameCameraMasking(MaskingType.Digging);

        var remade = UIManager.Instance.SpriteBGMaskPortrait!;
        Assert.NotSame(made, remade);
        Assert.Equal((1024, 768), (remade.Texture.Width, remade.Texture.Height));
        Assert.Same(remade, Hud.ImageBGMask.Sprite);
        Hud.DisableGameCameraMasking();
        Assert.False(Hud.ObjBGMask.Active);
    }

    [Fact]
    public void A_board_that_scrolls_holds_one_picture_under_its_mask_and_a_level_left_meanwhile_gives_it_back_with_its_hud()
    {
        var renderer = new SnapshotCount(game.World.UseRenderer());
        // The counter must be in place before the level is entered, or pictures taken earlier
        // would escape it.
        game.World.Renderer = renderer;
        EnterDiggingLevel();
        var move = MoveFinder.FindMoves(Level.Board)[0];
        game.World.Input.Drag(Level.Board.GetSlotPosition(move.From.Place), Level.Board.GetSlotPosition(move.To.Place));
        game.RunUntil(() => Hud.ObjBGMask.IsLive);
        Assert.Equal(1, renderer.Kept);
        game.RunUntil(() => Level.Level.Dig!.CurrentLineDataIndex > 2);
        // Further lines have scrolled by now, and the number held must not have grown with them.
        Assert.Equal(1, renderer.Kept);

        // The scene changes in the middle of the scroll, so the normal end of the scroll cannot be
        // what releases the picture.
        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.RunUntil(() => game.Scenes.CurrentSceneType == SceneType.Lobby && !game.Scenes.IsLoadingScene);

        Assert.Equal((0, null), (renderer.Kept, CPanelGameUI.Instance));
    }

    private static GameMain Level => GameMain.Main!;

    /// <summary>The open pixels' bounds, with rows from the top, and how many there are. Every pixel is open or shut.</summary>
    private static (int Left, int Right, int Top, int Bottom, int Count) OpenBox(AlphaTexture picture)
    {
        // The bounds start inverted, so the first open pixel sets all four; a picture with none
        // returns them unchanged with a count of 0.
        var (left, right, top, bottom, count) = (int.MaxValue, -1, int.MaxValue, -1, 0);
        for (var row = 0; row < picture.Height; row++)
        {
            for (var column = 0; column < picture.Width; column++)
            {
                Assert.True(picture[column, row] is 0 or byte.MaxValue);
                if (picture[column, row] == 0)
                {
                    (left, right, top, bottom) =
                        (Math.Min(left, column), Math.Max(right, column), Math.Min(top, row), Math.Max(bottom, row));
                    count++;
                }
            }
        }

        return (left, right, top, bottom, count);
    }

    private (int X, int Y) PixelOf(Vector2 world)
    {
        // The cast drops the fraction, which picks the pixel containing the point as long as the
        // point is on the screen.
        var pixel = Vector2.Transform(world, game.World.Screen.ToPixels);
        return ((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>A full board over ground that holds nothing to dig, so that a move scrolls it to the end.</summary>
    private void EnterDiggingLevel()
    {
        var rows = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", MapData.MaxHeight));
        const string Lines = "mode Digging; scroll Up; generators top; moves 9; goal purple 99";
        // The added sub-map gives the board lines to scroll to.
        game.UseLevel(302, rows, Lines, level => level.AddNewSubMap());
        MapData.Main = LevelTable.Instance.Build(302);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.RunUntil(() => game.Popups.CurrentPopupType == PopupType.PopupGameMessageStart);
        game.RunUntil(() => Level.AcceptsMove);
    }

    /// <summary>Counts the masked pictures that are still held.</summary>
    private sealed class SnapshotCount(IRenderer inner) : IRenderer
    {
        private readonly HashSet<Texture> held = [];

        public int Kept => held.Count;

        public Sprite? Typeset(string text, TextStyle style, Vector2 box) => inner.Typeset(text, style, box);

        public Vector2 Measure(string text, TextStyle style, float width = 0) => inner.Measure(text, style, width);

        public void PreferJapanese(bool isPreferred) => inner.PreferJapanese(isPreferred);

        public Sprite Snapshot(Node node, float blurRadius) => inner.Snapshot(node, blurRadius);

        /// <summary>
        /// Only this overload is counted; blurred snapshots pass through without being recorded.
        /// </summary>
        public Sprite Snapshot(Node node, AlphaTexture mask)
        {
            var picture = inner.Snapshot(node, mask);
            held.Add(picture.Texture);
            return picture;
        }

        public void Release(Texture texture)
        {
            // Removing a texture that was never recorded does nothing, so releases of other
            // pictures leave the count alone.
            held.Remove(texture);
            inner.Release(texture);
        }
    }
}
