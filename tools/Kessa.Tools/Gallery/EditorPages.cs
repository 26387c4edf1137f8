/*
 * Builds gallery pages by driving the level editor with simulated clicks, strokes and typing, so a
 * picture shows what a user would reach by the same steps. An editor page goes through Page: the
 * scene starts, a template level replaces the open one, PaintSample fills it, and the page's own
 * steps run last. Those steps therefore begin from the goals and cells that PaintSample leaves,
 * and a change there can alter the editor pictures. The level-test page shares only Open with
 * them.
 */
using Kessa.Desktop;
using Kessa.Editor;
using Kessa.Editor.LevelTest;
using Kessa.Editor.Session;
using Kessa.Engine;

namespace Kessa.Tools.Gallery;

/// <summary>
/// The level editor with each of its panels open, on a level painted for the picture, and the level-test launcher.
/// </summary>
internal static class EditorPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        Page("editor", hand => hand.Click("Obstacles", "Obstacle O11", "Obstacle O11.5.H2")),
        Page("editor-pieces", hand => hand.Click("Pieces", "Block N4B", "Goal 3")),
        Page(
            "editor-ground",
            hand => hand.Click("Mode", "Digging", "Obstacles", "Obstacle O8", "Obstacle O8.S2.T1", "Level")),
        Page(
            "editor-generators",
            hand => hand.Click("Mode", "BringDown", "Flow", "Direction G", "Entry (2, 8) 2", "Drop N3H")),
        Page("editor-weights", hand =>
        {
            hand.Click("Mode", "RescueVS", "Flow", "Direction GS");
            hand.Stroke((4, 7));
            hand.Type("Weight N1", "60");
        }),
        Page("editor-rails", hand =>
        {
            hand.Click("Flow", "Direction Rail");
            hand.Stroke((0, 4), (1, 4));
            // This stroke starts anew on (1, 4), the cell where the first one ended. The rail
            // image is then laid on (0, 4), where the rail begins.
            hand.Stroke((1, 4));
            hand.Click("Direction ImgRail", "Direction RI1");
            hand.Stroke((0, 4));
        }),
        Page("editor-areas", hand =>
        {
            hand.Click("Cells", "Slot Moving");
            hand.Stroke((0, 7));
            hand.Click("Slot Rotation", "3");
            hand.Stroke((6, 5));
        }),
        Page("editor-moving", hand =>
        {
            hand.Click("Cells", "Slot Moving", "Down", "Turn count", "5");
            hand.Stroke((2, 7));
            // Nothing is chosen after this second click, so the picture keeps the state it leaves.
            hand.Click("Turn count");
        }),
        Page("editor-save", hand => hand.Click("Rescue", "Save")),
        Page("editor-discard", hand => hand.Click("Next level")),
        Page("editor-unwinnable", hand =>
        {
            // PaintSample sets goals 1 and 2 only, so goal 3 can be posed here without undoing the
            // sample.
            hand.Click("Goal 3", "Goal N0P");
            hand.Type("Goal 3 count", "4");
            hand.Click("Test play");
        }),
        Page("editor-goal-check", hand =>
        {
            // PaintSample leaves goal 2 on J with its count set to auto. The typed 12 takes the
            // place of that count before the check is run.
            hand.Type("Goal 2 count", "12");
            hand.Click("Check goals against the board");
        }),
        GalleryPage.OfGame(
            SceneLevelTestToolStart.Name, world => Open(world, SceneLevelTestToolStart.Name).Click("Start")),
    ];

    private static GalleryPage Page(string name, Action<DesignerHand> finish) => GalleryPage.OfGame(name, world =>
    {
        var hand = Open(world, SceneMapTool.Name);
        var editor = world.Require<MapToolManager>();
        // The template keeps the number of the level that was open, so the painting starts from
        // the same ground whatever that level holds.
        editor.Open(MapToolManager.Template(editor.Level.Gid));
        PaintSample(hand);
        finish(hand);
    });

    private static DesignerHand Open(World world, string scene)
    {
        KessaApp.Start(world, scene);
        var hand = new DesignerHand(world);
        hand.Settle();
        return hand;
    }

    private static void PaintSample(DesignerHand hand)
    {
        hand.Click("Slot SLOT");
        hand.Stroke((0, 1), (0, 0), (1, 0));
        hand.Stroke((8, 1), (8, 0), (7, 0));
        hand.Click("Slot J");
        hand.Stroke((3, 6), (5, 6), (5, 5), (3, 5));
        hand.Click("Slot B2");
        hand.Stroke((3, 3), (6, 3), (6, 2), (3, 2));
        hand.Click("Rescue", "Collect RB42");
        hand.Stroke((3, 3));
        hand.Click("Pieces", "Block N1H");
        hand.Stroke((4, 6));
        hand.Click("Block N5");
        hand.Stroke((1, 6), (1, 5));
        hand.Click("Obstacles", "Obstacle O1");
        // These are the two cells that just received Block N5, so the obstacle joins a piece
        // there. The strokes must keep this order to give the same picture.
        hand.Stroke((1, 6), (1, 5));
        hand.Click("Obstacle O2.2");
        hand.Stroke((2, 0), (6, 0));
        hand.Click("Obstacle O4");
        hand.Stroke((7, 6));
        hand.Click("Obstacle WH");
        hand.Stroke((1, 2), (2, 2));
        hand.Click("Goal 1 auto", "Goal 2", "Goal J", "Goal 2 auto");
    }
}
