using Kessa.App.Hud.Goals;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class HudCompanionTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 1, "..*.")]
    [InlineData(0, 2, ".*..")]
    [InlineData(0, 3, "*...")]
    [InlineData(2, 1, "....")]
    [InlineData(0, 4, "....")]
    public void A_found_treasure_lights_the_next_icon_of_its_grade(int remaining, int grade, string lit)
    {
        var treasures = new InGameUICollectBlockTreasure(game.World.Root, default, 2, 1, 1);

        treasures.UpdateTargetCount(remaining, grade);

        var icons = treasures.Node.Children.Select(node => node.Get<SpriteRenderer>()!);
        Assert.Equal(lit, string.Concat(icons.Select(icon => icon.Tint == Rgba.White ? '*' : '.')));
    }

    [Fact]
    public void The_score_target_moves_on_when_reached_and_stays_on_the_last()
    {
        var target = new InGameUIScoreTarget(
            game.World.Root, default, [(100, ServerItemIndex.Heart), (200, ServerItemIndex.Coin)]);

        target.UpdateScore(99);
        Assert.Equal(["100"], game.Texts);
        target.UpdateScore(100);
        target.UpdateScore(900);
        Assert.Equal(["200"], game.Texts);
    }
}
