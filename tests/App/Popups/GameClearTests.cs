/*
 * Plays the win popup from the grant of its reward to the way out, and checks the gold, the flying
 * coins, the ad bonus, the piggy bank, the closing picture and the hurrying. Win grants the reward
 * through ClearReward.Grant and hands the result to PopupGameClear.Show, with a callback that
 * counts into leaves, so a test can tell whether the player has left. Where only the effect of the
 * reward on the bank matters, Grant is called without a popup.
 */
using Kessa.App.Popups;
using Kessa.App.Popups.Results;
using Kessa.Core.Sound;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class GameClearTests : IDisposable
{
    private const int StartingGold = 1000;

    private readonly TestGame game = new();
    private readonly FakeLevel level;
    private int leaves;

    public GameClearTests() => level = FakeLevel.In(game);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 500)]
    [InlineData(7, 570)]
    [InlineData(30, 750)]
    public void The_gold_is_safe_before_the_first_coin_flies(int movesLeft, int gold)
    {
        // The rows fit 500 for the win plus 10 for each move left, with the bonus held at 250: 7
        // moves add 70, but 30 add 250 and not 300.
        Win(movesLeft);
        game.Run();

        // Only one frame has run, so gold that is still there after the kill was saved with the
        // grant and not when the coins landed.
        Assert.Equal(StartingGold + gold, game.Kill().Player.Wallet.SoftCoin);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(7, 6)]
    [InlineData(30, 7)]
    public void Five_coins_fly_for_the_win_and_one_for_each_hundred_of_the_moves_bonus_with_at_least_one(
        int movesLeft, int coins)
    {
        Win(movesLeft);
        var view = game.Popups.CurrentPopup!.MainView;
        // A coin is met again in many frames, so the set counts nodes and not sightings. No bonus
        // gives 5 coins, a bonus of 70 still earns one more, and 250 earns two.
        var flown = new HashSet<Node>();
        for (var frame = 0; frame < 300; frame++)
        {
            game.Run();
            flown.UnionWith(view.Children.Where(node => node.Name == "Coin"));
        }

        Assert.Equal(coins, flown.Count);
    }

    [Fact]
    public void An_ad_adds_half_again_once_and_the_next_level_can_be_backed_out_of()
    {
        Win(movesLeft: 7);
        game.Click("PopupGameClear_AdBonus");
        // 7 moves earn 570, and half of that, 285, makes 855.
        game.RunUntil(() => game.Texts.Contains("855"));
        game.Click("PopupGameClear_Next");
        Assert.Equal(PopupType.PopupGameStart, game.Popups.CurrentPopupType);

        game.Click("ui/button-close");
        game.Run(1);
        // Closing the level start brings the win popup back, and the button must still be gone or
        // the bonus could be taken twice.
        Assert.Null(game.FindButton("PopupGameClear_AdBonus"));
        game.Click("PopupGameClear_Home");
        game.Run(0.5f);

        Assert.Equal((StartingGold + 855, 1, false), (game.Player.Wallet.SoftCoin, leaves, level.HasBoard));
    }

    [Theory]
    [InlineData(26, 0, 0, false)]
    [InlineData(27, 0, 20, true)]
    [InlineData(27, 390, 400, true)]
    [InlineData(27, 400, 400, true)]
    public void The_piggy_bank_fills_from_level_27_and_is_pointed_out_once(
        int levelNo, int before, int after, bool pointsOut)
    {
        var bank = game.Player.PiggyBank;
        game.Player.Levels.CurrentLevelNo = levelNo;
        bank.IncreasePiggyBankJewel(before);

        Win(movesLeft: 0);
        game.Run(1.8f);
        Assert.Equal((after, pointsOut), (bank.PiggyBankJewel, bank.OpenPiggyBankPopup));
        // An empty bank is not looked up, because a "0" elsewhere on the screen could pass for it.
        Assert.Equal(pointsOut, after > 0 && game.Texts.Contains($"{after}"));
        game.Click("PopupGameClear_Home");

        ClearReward.Grant(movesLeft: 0);
        // A second win points the bank out again only in the 390 row: that bank was not yet full
        // when the first win was granted, and now stands at 400.
        Assert.Equal(before == 390, bank.OpenPiggyBankPopup);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(400, true)]
    public void A_bank_the_player_has_seen_is_pointed_out_again_only_when_it_is_first_full(int before, bool pointsOut)
    {
        var bank = game.Player.PiggyBank;
        game.Player.Levels.CurrentLevelNo = 27;
        bank.IncreasePiggyBankJewel(before);
        bank.FirstPiggyBank = false;

        ClearReward.Grant(movesLeft: 0);

        Assert.Equal(pointsOut, bank.OpenPiggyBankPopup);
    }

    [Fact]
    public void The_show_ends_dark_behind_the_gold_with_the_title_a_friend_on_either_side_and_one_ring_of_coins()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        Win(movesLeft: 7);
        game.Run(5);

        var view = game.Popups.CurrentPopup!.MainView.Children;
        Assert.Equal((1f, Vector2.One), (view.Single(node => node.Name == "Veil").Alpha, view.Single(node => node.Name == "Gold").Scale));
        Assert.Single(view, node => node.Name == "Title");
        Assert.Equal([-1, 1], view.Where(node => node.Name == "Character").Select(node => Math.Sign(node.Position.X)));
        Assert.Equal(1, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.GameClearCoinEnd]));
    }

    [Theory]
    [InlineData(0.1f, false, false)]
    [InlineData(1.2f, false, false)]
    [InlineData(0.1f, true, false)]
    [InlineData(0.1f, false, true)]
    public void The_back_key_or_a_tap_hurries_the_show_once_with_a_click_and_time_always_comes_back(
        float pressAt, bool isClosedEarly, bool taps)
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        Win(movesLeft: 0);
        game.Run(pressAt);
        Hurry();
        game.Run(0.03f);
        // A scale above 1 shows that the first press speeds up game time; the second press must
        // not add another click sound.
        Assert.True(game.World.Time.Scale > 1);
        Hurry();
        game.Run();
        Assert.Equal(1, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.ButtonClick]));
        if (isClosedEarly)
        {
            game.Popups.CloseAllPopup();
        }

        game.Run(3);
        game.PressBack();
        game.Run(0.5f);

        // The scale has to return to 1 even if the popup was closed while time ran fast. The late
        // back press must neither leave the popup nor click.
        Assert.Equal((1, isClosedEarly, 0), (game.World.Time.Scale, game.Popups.CurrentPopup is null, leaves));
        Assert.Equal(1, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.ButtonClick]));

        void Hurry()
        {
            if (taps)
            {
                game.Click(new Vector2(-560, 250));
            }
            else
            {
                game.PressBack();
            }
        }
    }

    private void Win(int movesLeft) => PopupGameClear.Show(ClearReward.Grant(movesLeft), () => leaves++);
}
