/*
 * Checks what the gear button does to an aimed booster and to the frame rate when it opens the
 * settings in a running level. Every test starts with AimTheHammer, which builds a small level,
 * loads the game scene and clicks the hammer, so a booster is aimed before the gear is pressed.
 * The tests call the button's handler directly and then read the booster state or the target frame
 * rate.
 */
using Kessa.App.Hub;
using Kessa.App.Hud;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hub;

public sealed class OptionButtonTests : IDisposable
{
    private const int Gid = 300;

    private readonly TestGame game = new();

    /// <summary>
    /// Looked up on each use, because the instance exists only once the game scene has been loaded.
    /// </summary>
    private static GameMain Level => GameMain.Main!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_gear_puts_an_aimed_booster_away_before_the_settings_open_so_shutting_them_at_once_keeps_it_away()
    {
        AimTheHammer();
        game.FindButton("ui/icons/gear")!.Node.Get<UIOptionButton>()!.OnPressMainButton();
        Assert.Equal(PopupType.PopupSetting, game.Popups.CurrentPopupType);
        // The settings are shut without a frame in between, so the booster must have been put away
        // within the press itself.
        game.Popups.CurrentPopup!.OnEventNegative();
        game.Run(0.1f);

        Assert.Equal((null, false), (Level.Boosters.InUse, Level.Boosters.IsAiming));
    }

    [Fact]
    public void While_the_board_is_busy_the_gear_only_opens_the_settings_and_the_booster_stays_aimed_after_them()
    {
        AimTheHammer();
        // The gate is held only around the press and is free again before the popup closes, so the
        // outcome depends on the board's state at the moment of the press.
        using (Level.Gates.Hold(Busy.Falling))
        {
            game.FindButton("ui/icons/gear")!.Node.Get<UIOptionButton>()!.OnPressMainButton();
        }

        Assert.Equal(PopupType.PopupSetting, game.Popups.CurrentPopupType);
        game.Popups.CurrentPopup!.OnEventNegative();
        game.Run(0.1f);

        Assert.Equal((BoosterType.Hammer, true), (Level.Boosters.InUse, Level.Boosters.IsAiming));
    }

    /// <summary>A popup slides at the full frame rate; the level goes back to its low one, however it goes.</summary>
    [Fact]
    public void The_settings_slide_at_the_full_frame_rate_and_the_level_then_runs_at_its_low_one_again()
    {
        AimTheHammer();
        var time = game.World.Time;
        var gear = game.FindButton("ui/icons/gear")!.Node.Get<UIOptionButton>()!;

        gear.OnPressMainButton();
        Assert.Equal(GlobalSetting.Fps, time.TargetFrameRate);
        game.Run(1);
        Assert.Equal(GlobalSetting.LowFps, time.TargetFrameRate);

        game.Popups.CurrentPopup!.OnEventClose();
        Assert.Equal(GlobalSetting.Fps, time.TargetFrameRate);
        game.Run(1);
        Assert.Equal(GlobalSetting.LowFps, time.TargetFrameRate);

        gear.OnPressMainButton();
        game.Run(0.1f);
        // Cuts the slide short after 0.1 seconds; the low rate must be back as soon as the call
        // returns, without waiting for an animation to end.
        game.Popups.CloseAllPopup();
        Assert.Equal(GlobalSetting.LowFps, time.TargetFrameRate);
    }

    private void AimTheHammer()
    {
        game.UseLevel(Gid, "g y b g\nr b y r\nb r r g", "moves 9; goal purple 99");
        // The level is registered first, then built from the table and set as the main map before
        // the scene loads.
        MapData.Main = LevelTable.Instance.Build(Gid);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.RunUntil(() => Level.AcceptsMove);
        game.Run(0.5f);
        game.Click(CPanelGameUI.Instance!.Boosters[BoosterType.Hammer].Node.WorldPosition);
        Assert.True(Level.Boosters.IsAiming);
    }
}
