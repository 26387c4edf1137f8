/*
 * Draws two pages that show the theme's buttons and widgets side by side, to be looked at and not
 * used. AddStage lays the backdrop, panel, title and close button, and returns the panel;
 * ShowButtons or ShowWidgets then fills it. Both go through Words, so every script appears on
 * buttons, in the list and on the snapping pages.
 */
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.Tools.Gallery;

/// <summary>The theme and every widget, with words in each of the game's scripts.</summary>
internal static class ThemePages
{
    /// <summary>
    /// Latin, Cyrillic, Hangul, kana, Han, Thai and Arabic, one word each, so that a script that is
    /// drawn badly shows in the picture. Each word makes one button, one list row and one page, so
    /// a longer array needs more room.
    /// </summary>
    private static readonly string[] Words = ["Play", "Играть", "플레이", "あそぶ", "开始游戏", "เล่นเลย", "العب الآن"];

    /// <summary>
    /// The order matters at the end: the badge goes on the last but one, the gift, and the snapping
    /// pages use the last three.
    /// </summary>
    private static readonly string[] Icons =
        ["gear", "home", "exit", "music", "sound", "video", "info", "lock", "map", "gift", "trophy"];

    public static IEnumerable<GalleryPage> All =>
    [
        new("theme-buttons", world => ShowButtons(AddStage(world, "BUTTON_PLAY"))),
        new("theme-widgets", world => ShowWidgets(AddStage(world, "PopupCommon_Title"))),
    ];

    private static Node AddStage(World world, [TextKey] string titleKey)
    {
        world.Root.AddVeil(Rgba.Hex(0x7a5be0)).BottomTint = Rgba.Hex(0x2d2277);
        var panel = world.Root.AddPanel(new Vector2(0, -20), new Vector2(1200, 630));
        panel.AddRibbon(titleKey, new Vector2(0, 307), 520);
        panel.AddSpriteButton("ui/button-close", new Vector2(578, 293), Nothing);
        return panel;
    }

    private static void ShowButtons(Node panel)
    {
        var (grid, size) = (panel.AddGrid(new Vector2(0, 155), 4, new Vector2(250, 84), 16), new Vector2(250, 84));
        foreach (var (index, word) in Words.Index())
        {
            // Starts again at the first colour when the words outnumber the colours. The cast
            // relies on the enum's values running from 0 without gaps.
            var colour = (ButtonColour)(index % Enum.GetValues<ButtonColour>().Length);
            grid.AddBlankButton(word, colour, default, size, Nothing)
                .Face!.Node.AddText(word, colour.Caption(36), new Vector2(0, 4));
        }

        // Follows the seven words as the eighth button in the grid, and is the one that shows the
        // disabled look.
        grid.AddButton("BUTTON_OK", ButtonColour.Green, default, Nothing, size).Interactable = false;
        var row = panel.AddRow(new Vector2(0, -5), 13);
        Array.ForEach(Icons, icon => row.AddIconButton($"ui/icons/{icon}", ButtonColour.Blue, default, Nothing));
        row.Children[^2].AddBadge("3", new Vector2(30));

        var inset = panel.AddInset(new Vector2(0, -170), new Vector2(1080, 200));
        inset.AddCounter("ui/icons/heart", new Vector2(-390, 40), 200, Nothing).Number.Text = "5";
        inset.AddCounter("ui/icons/coin", new Vector2(-390, -40), 200).Number.Text = "1,480";
        inset.AddRays(new Vector2(-140, 0), 230);
        inset.AddIcon("ui/icons/jewel-large", new Vector2(-140, 0), 120);
        inset.AddIcon("ui/star", new Vector2(30, 0), 90);
        inset.AddText("What a lovely room this will be!", TextStyles.Body, new Vector2(320, 0), new Vector2(300, 100));
    }

    private static void ShowWidgets(Node panel)
    {
        var (skin, field) = (GameSkin.Widgets, new Vector2(330, 58));
        var left = panel.AddColumn(new Vector2(-370, -10), 24);
        left.AddTextField(skin, default, field).Placeholder.Text = "Your name";
        var typed = left.AddTextField(skin, default, field);
        // Mixes Latin, Hangul and Katakana in a single line. This field has text and the focus,
        // while the one above it stays empty to show its placeholder.
        typed.Text = "Kessa 케사 ケッサ";
        typed.Focus();
        left.AddProgressBar(skin, default, new Vector2(330, 36)).Value = 0.7f;
        var switches = left.AddRow(default, 14);
        // Gives the row of switches and checkboxes the same 330 by 58 as the text fields above it
        // in the column.
        switches.Size = field;
        Array.ForEach([true, false], isOn => switches.AddSwitch("Switch", default, isOn, _ => { }));
        Array.ForEach([true, false], isOn => switches.AddCheckbox(skin, default, 48).IsOn = isOn);

        var list = panel.AddInset(new Vector2(0, -10), new Vector2(330, 480))
            .AddScrollView(skin, Axis.Vertical, default, new Vector2(310, 460));
        var pages = panel.AddInset(new Vector2(370, -10), new Vector2(330, 480))
            .AddSnapScrollView(default, new Vector2(320, 460), 10);
        pages.StartingPage = 1;
        foreach (var (index, word) in Words.Index())
        {
            list.Content.AddSprite("ui/field", default, new Vector2(264, 72)).Node.AddText(word, TextStyles.Heading);
            var page = pages.Content.AddPanel(default, new Vector2(230, 400));
            // Counts back from the end of Icons in a cycle of three: word 0 gets the trophy, word
            // 1 the gift, word 2 the map, and word 3 the trophy again.
            page.AddIcon($"ui/icons/{Icons[^(1 + (index % 3))]}", new Vector2(0, 50), 110);
            page.AddText(word, TextStyles.Outlined(34), new Vector2(0, -80));
        }

        // Added once the rows are there. Seven rows of 72 with six gaps of 10 come to 564, more
        // than the view's height of 460, so the list has something to scroll.
        list.Content.Add(new StackLayout(Axis.Vertical, 10) { FitsChildren = true });
        // Arranges the left column by hand, last of all, when its children and their sizes are
        // settled.
        left.Get<Layout>()!.Arrange();
    }

    /// <summary>
    /// Serves as the handler of buttons that are there only to be seen.
    /// </summary>
    private static void Nothing()
    {
    }
}
