/*
 * Films one real move for each page and lays the frames out as a grid of five by three. Page and
 * Mix write a small level whose middle rows are fixed, and Film adds it as a scratch level, opens
 * it and drags the piece at (4, 5) down to (4, 4). While the world runs on, snapshots are
 * collected in a strip that stays outside the scene. At the end the level is removed and the strip
 * takes its place, so it is all that the settle time and the picture see.
 */
using Kessa.App.Scenes;
using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.Tools.Gallery;

/// <summary>Strips of frames of one real move each: every special piece made and set off, and every mix.</summary>
internal static class MovePages
{
    private const int Columns = 5;
    private const int Rows = 3;
    /// <summary>
    /// With the 1280x720 design size a frame is 256x240, the same shape as the cropped 768x720 of
    /// the screen, so the snapshots aren't stretched.
    /// </summary>
    private static readonly Vector2 FrameSize = Screen.DesignSize / new Vector2(Columns, Rows);

    /// <summary>The part of the screen that a frame shows.</summary>
    private static readonly Rect Crop = new(new Vector2(0.2f, 0), new Vector2(0.8f, 1));

    /// <summary>
    /// In the first four, the red piece that moves down completes the shape: "g r y r g" becomes
    /// three in a row, "r r y r g" four and "r r y r r" five. For the area bomb it joins a row of
    /// three and a column of three. The yellow piece that goes up makes three as well.
    /// </summary>
    public static IEnumerable<GalleryPage> All =>
    [
        Page("match", "b y r y b", "g r y r g", "b g b y b", 1.5f),
        Page("make-line-bomb", "b y r y b", "r r y r g", "b g b y b", 1.5f),
        Page("make-area-bomb", "b y r y b", "r r y b g", "b g r y b", 1.5f, below: "y b r g y"),
        Page("make-rainbow", "b y r y b", "r r y r r", "b g b y b", 1.5f),
        Page("row-bomb", "b y rH y b", "g r y r g", "b g b y b", 1.5f),
        Page("column-bomb", "b y rV y b", "g r y r g", "b g b y b", 1.5f),
        Page("area-bomb", "b y rB y b", "g r y r g", "b g b y b", 1.5f),
        Mix("rainbow", "*", "r", 3),
        Mix("line-line", "rH", "gV", 2),
        Mix("line-area", "rH", "gB", 2.5f),
        Mix("area-area", "rB", "gB", 2.5f),
        Mix("rainbow-line", "*", "rH", 4),
        Mix("rainbow-area", "*", "rB", 4),
        Mix("rainbow-rainbow", "*", "*", 4),
    ];

    /// <summary>
    /// The colours around the pair are chosen so that the swap lines up no three among the pieces
    /// named here, and what follows comes from the mix.
    /// </summary>
    private static GalleryPage Mix(string name, string moved, string met, float seconds) =>
        Page(name, $"b y {moved} y b", $"g b {met} b g", "b g y y b", seconds);

    /// <summary>The rows are the middle of the board. The move brings the upper row's middle piece down.</summary>
    private static GalleryPage Page(
        string name, string upper, string middle, string lower, float seconds, string below = ". . . . .") =>
        GalleryPage.OfGame($"move-{name}", world => Film(world, seconds, $"""
            moves 20
            goal red 99
            board
              . . . . . . . . .
              . . . . . . . . .
              . . . . . . . . .
              . . {upper} . .
              . . {middle} . .
              . . {lower} . .
              . . {below} . .
              . . . . . . . . .
              . . . . . . . . .
            generators top
            """));

    private static void Film(World world, float seconds, string level)
    {
        var board = LevelPages.Open(world, LevelPages.AddScratchLevel(level)).Board;
        var start = world.Time.Elapsed;
        // The strip has no parent yet, so the snapshots of the root below don't show the frames
        // already taken.
        var strip = new Node("Strip");
        world.Input.Drag(board.GetSlotPosition((4, 5)), board.GetSlotPosition((4, 4)));
        for (var frame = 0; frame < Columns * Rows; frame++)
        {
            // The first frame comes one interval after the drag and the last at the full time: 1.5
            // seconds gives 0.1, 0.2 and so on up to 1.5.
            var moment = seconds * (frame + 1) / (Columns * Rows);
            while (world.Time.Elapsed - start < moment)
            {
                world.Step(Stepping.Frame);
            }

            var (row, column) = Math.DivRem(frame, Columns);
            var place = new Vector2(column - ((Columns - 1) / 2f), ((Rows - 1) / 2f) - row) * FrameSize;
            var picture = world.Renderer!.Snapshot(world.Root, blurRadius: 0) with { Source = Crop };
            strip.AddChild("Frame", place, FrameSize).Add(new SpriteRenderer(picture)).Node
                .AddText($"{moment:0.00} s", TextStyles.Outlined(14), new Vector2(30, -10))
                .AnchoredTo(Anchors.TopLeft);
        }

        board.RemoveBoard();
        SceneControlManager.Instance.CurrentScene!.Node.Destroy();
        world.Root.AddChild(strip);
    }
}
