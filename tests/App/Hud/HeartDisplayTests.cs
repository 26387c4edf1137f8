/*
 * Checks the heart display in the top bar: its count, timer, plus sign, shake and press. Each test
 * changes the player's hearts or calls the display, runs the game and reads the nodes under the
 * display. Part finds a node by name and Texts lists the labels that are running, both by way of
 * Descendants, whose order the timer checks depend on.
 */
using Kessa.App.Hud.Currency;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class HeartDisplayTests : IDisposable
{
    private readonly TestGame game = new();
    /// <summary>
    /// Field initialisers run in the order written, so the game above exists before the top bar is
    /// looked up.
    /// </summary>
    private readonly HeartDisplay hearts = TopBar.Instance.Hearts;

    public HeartDisplayTests() => TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: false);

    public void Dispose() => game.Dispose();

    /// <summary>Unlimited hearts count down in whole seconds, and a frame passes before they are drawn.</summary>
    [Theory]
    [InlineData(5, 0, "5", "FULL", false)]
    [InlineData(4, 0, "4", "30:00", false)]
    [InlineData(1, 0, "1", "30:00", false)]
    [InlineData(0, 0, "0", "30:00", true)]
    [InlineData(0, 7201, null, "02:00:00", false)]
    [InlineData(3, 91, null, "01:30", false)]
    public void The_count_the_timer_and_the_plus_follow_the_hearts(
        int count, int unlimitedSeconds, string? shown, string timer, bool plus)
    {
        // Unlimited hearts hide the count and the plus whatever the stock: 91 seconds have dropped
        // to 90 by the time they are drawn and read 01:30. Without them, any count below 5 shows a
        // full 30:00 wait, and the plus appears only at 0.
        var stock = game.Player.Hearts;
        stock.HeartCount = count;
        if (unlimitedSeconds > 0)
        {
            stock.SetUnlimitHeart(unlimitedSeconds, ItemEarnedBy.Other_Reward);
        }

        game.Run();

        // The heart's label is not running while hearts are unlimited, so the count is then null.
        // The timer is the last text because it comes after the heart in the tree.
        Assert.Equal((shown, timer), (Texts(Part("ui/icons/heart")).SingleOrDefault(), Texts(hearts.Node).Last()));
        Assert.Equal((unlimitedSeconds > 0, plus), (Part("ui/icons/heart-unlimited").Active, Part("ui/plus").Active));
    }

    [Theory]
    [InlineData(Language.English, "FULL")]
    [InlineData(Language.German, "VOLL")]
    public void Full_hearts_read_full_in_the_players_language(Language language, string full)
    {
        LocalizingStringManager.Instance.Language = language;
        game.Player.Hearts.HeartCount = Hearts.MaxHeartCount;

        game.Run();

        Assert.Equal((full, full), (HeartDisplay.Full, Texts(hearts.Node).Last()));
    }

    [Fact]
    public void The_shake_goes_on_until_it_is_stopped_and_then_the_heart_is_back_where_it_was()
    {
        var icon = Part("ui/icons/heart");
        var home = icon.Position;
        hearts.ShakeStartIcon();

        var moved = new List<bool>();
        for (var tenth = 0; tenth < 60; tenth++)
        {
            game.Run(0.1f);
            moved.Add(icon.Position != home);
        }

        // The sixty samples are split into six seconds of ten. A shaking icon may pass through its
        // home at a sample, so one displaced sample in each second is enough, but a shake that
        // died out would leave a second without any.
        Assert.Equal(6, Enumerable.Range(0, 6).Count(second => moved.Skip(second * 10).Take(10).Contains(true)));
        hearts.ShakeStopIcon();
        // The icon is given half a second to return, and the position must then match exactly.
        game.Run(0.5f);
        Assert.Equal(home, icon.Position);
    }

    [Fact]
    public void A_press_on_the_hearts_asks_for_more_of_them()
    {
        var presses = 0;
        TopBar.Instance.HeartsPressed += () => presses++;
        game.Run(1);

        game.Click(hearts.Node.WorldPosition);

        Assert.Equal(1, presses);
    }

    private Node Part(string name) => Descendants(hearts.Node).First(node => node.Name == name);

    /// <summary>The texts shown under a node: the count sits on the heart, the timer beside it.</summary>
    private static IEnumerable<string> Texts(Node node) =>
        Descendants(node).Select(child => child.Get<Label>()).OfType<Label>().Where(label => label.IsRunning)
            .Select(label => label.Text);

    /// <summary>
    /// Yields the node itself first and then each child's subtree in order, so a search by name
    /// finds the outermost match and the last label is the last in the tree.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}
