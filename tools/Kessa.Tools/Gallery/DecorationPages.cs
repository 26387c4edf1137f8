/*
 * Shows the lobby at chosen moments of decorating a room. Page prepares the player's data, loads
 * the lobby and lets it run, then performs the page's action through the pointer or the story. The
 * seconds given to each page set how long it settles after that, so pages that share an action
 * differ only in the moment they catch.
 */
using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.BuildUp.Buttons;
using Kessa.App.Meta.BuildUp.Selection;
using Kessa.App.Scenes;
using Kessa.Core.Player;
using Kessa.Core.Tables.Rows;
using Kessa.Engine;
using Kessa.Engine.Input;

namespace Kessa.Tools.Gallery;

/// <summary>Decorating a room, from the first pin to the choice of the next episode.</summary>
internal static class DecorationPages
{
    /// <summary>
    /// Must not be among the Built indices: OpenPin looks for it among the offered buttons and
    /// throws if it is not there.
    /// </summary>
    private const int Fireplace = 8;

    private static readonly int[] Built = [0, 1, 2, 3, 4, 5, 6];
    private static readonly Vector2 OnTheRug = new(-170, -270);

    public static IEnumerable<GalleryPage> All =>
    [
        Page("home-pins", 0, _ => { }),
        Page("home-tool", 0, home => OpenPin(home)),
        Page("home-dropped", 0.45f, Drop),
        Page("home-variants", 1.5f, Drop),
        Page("home-built", 0.35f, home =>
        {
            Drop(home);
            // The apply button has to be on show before the click, as Click throws for a name it
            // cannot find.
            Stepping.For(home.World, 1);
            Click(home.World, "home/apply");
        }),
        Page("home-restyle", 1.5f, home => home.World.Input.Click(OnTheRug)),
        Page("home-blueprint", 2.2f, home => Click(home.World, "home/blueprint")),
        Page("home-blueprint-turning", 1.4f, home => Click(home.World, "home/blueprint")),
        Page("home-ending-clutter", 2.4f, Finish),
        Page("home-ending", 4.6f, Finish),
        Page("home-ending-built", 6.4f, Finish),
        Page("home-ending-reward", 8.5f, Finish),
        Page("popup-episode-dialog", 7, home => home.Story.CheckAndOpenDialog(-1)),
        Page("popup-episode-dialog-right", 3, home => home.Story.CheckAndOpenDialog(4)),
        Page("popup-select-episode", 1, home =>
        {
            PlayerDataManager.Instance.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
            PopupSelectEpisode.Show(nextPanel: true);
        }),
    ];

    private static GalleryPage Page(string name, float seconds, Action<BuildUpManager> act) => GalleryPage.OfGame(name, world =>
    {
        // The builds and the name are stored before the lobby loads, so that the room opens with
        // them in place.
        var record = new BuildRecord(1) { IsUnvisited = false };
        foreach (var index in Built)
        {
            record.Save(index, 1);
            PlayerDataManager.Instance.Props.PurchaseEpisodeProb(1, index, 0);
        }

        PlayerDataManager.Instance.UserName = "Robin";
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        Stepping.For(world, 2);
        act(BuildUpManager.Instance!);
    }) with
    { SettleSeconds = seconds };

    private static BuildPanel OpenPin(BuildUpManager home)
    {
        var button = home.Buttons.Offered.First(button => button.Item.Index == Fireplace);
        home.World.Input.Click(button.Pin.WorldPosition);
        Stepping.For(home.World, 1);
        return button.Panel;
    }

    private static void Drop(BuildUpManager home)
    {
        var panel = OpenPin(home);
        home.World.Input.Drag(panel.Tool.WorldPosition, panel.Target.WorldPosition);
    }

    /// <summary>
    /// Saves variant 3 for each object and shows it at once, so record and picture agree before the
    /// closing dialog. The dialog is then skipped, so a page's seconds count from the skip.
    /// </summary>
    private static void Finish(BuildUpManager home)
    {
        foreach (var item in home.Stage.Room!.Objects)
        {
            home.Record.Save(item.Index, 3);
            item.ChangeImage(3);
        }

        home.Story.CheckAndOpenDialog(PacketDataSpecDialog.Closing);
        Stepping.For(home.World, 1);
        Click(home.World, "Dialog_Skip");
    }

    /// <summary>
    /// Takes the frontmost node of that name and clicks where it is now. It neither waits for it to
    /// come to rest nor settles afterwards, so callers step the world themselves.
    /// </summary>
    private static void Click(World world, string button) =>
        world.Input.Click(new DesignerHand(world).Find(button).WorldPosition);
}
