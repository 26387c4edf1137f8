/*
 * Presents a reward that ClearReward.Grant has already paid, so cutting the show short loses no
 * gold. Show creates the popup and starts Present, which plays the piggy bank, the gold, the title
 * and the characters in turn and brings in the buttons near the end. A press on the backdrop or
 * the back key meanwhile speeds up the world's clock. EndHurry restores the clock both when the
 * show is over and when the popup is disabled.
 */
using Kessa.App.Characters;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.Results;

/// <summary>Shows what a won level has paid, and leads on to the next level or home.</summary>
public sealed class PopupGameClear : Popup
{
    private const float HurriedTimeScale = 1.7f;
    private const float HurrySeconds = 0.8f;
    private const float FadeOutSeconds = 0.25f;
    private const float LowHop = 110;
    private const float HighHop = 180;

    private ILevelInPlay level = null!;
    private GoldTally gold = null!;
    private Node backdrop = null!;
    private Tween? hurry;
    private bool timeSkip;

    /// <summary>Opens the popup. <paramref name="onLeave"/> runs if the player goes home.</summary>
    public static void Show(ClearReward reward, Action onLeave)
    {
        var popup = PopupManager.Instance.Create<PopupGameClear>(PopupType.PopupGameClear);
        // Leaving is bound to OK and close alike. The popup's own blocker and back key are turned
        // off because Build adds a backdrop and OnEnable a back handler, which hurry the show
        // instead of closing it.
        popup.SetOKEvent(onLeave).SetCloseEvent(onLeave).SetBlocking(touchBlock: false, show: false)
            .SetDisableBackKey().BaseOpen();
        popup.StartRoutine(popup.Present(reward));
    }

    protected override void Build()
    {
        (ShowOpenCloseTweenEffect, level) = (false, World.Require<ILevelInPlay>());
        backdrop = MainView.AddVeil(Palette.Night with { A = 0.8f }).Node;
        backdrop.Add(new Button()).Clicked += OnPressBackPanel;

        // Not quite transparent, so that the HUD is out of reach from the first frame.
        backdrop.Alpha = float.Epsilon;
        gold = new GoldTally(MainView, new Vector2(0, 40));
    }

    protected override void OnEnable() => World.Input.Keyboard.BackPressed += OnPressBackPanel;

    /// <summary>
    /// The clock belongs to the whole world, so a popup that goes away in mid-hurry must put it
    /// back or the game would keep running fast.
    /// </summary>
    protected override void OnDisable()
    {
        World.Input.Keyboard.BackPressed -= OnPressBackPanel;
        EndHurry();
    }

    private static void OnPressNextLevel() => PopupGameStart.Show(PlayerDataManager.Instance.Levels.CurrentLevelNo);

    private IEnumerator<Wait> Present(ClearReward reward)
    {
        backdrop.FadeTo(1, 0.6f).Delay(0.2f);
        level.RemoveBoard();
        // There is no deposit while the piggy bank is not enabled, and the gold then comes first.
        if (reward.PiggyBank is { } deposit)
        {
            yield return Wait.For(PiggyBankShow.Play(MainView, deposit, level.GoalsPoint));
        }

        gold.Unfold();
        // The base of 500 lands first and the bonus follows from the move counter. Seven moves
        // left add 70, for a total of 570, and from 25 moves up the bonus stays at 250.
        yield return gold.Add(ClearReward.BaseGold, level.GoalsPoint, LowHop, pause: 0.1f);
        if (reward.MoveBonus > 0)
        {
            yield return gold.Add(reward.MoveBonus, level.MovesPoint, HighHop, pause: 0.5f);
        }

        Celebration.AddTitle(MainView);
        SoundSFX.Play(SFXIndex.GameClearCoinEnd, delay: 0.5f);
        Celebration.AddCharacter(MainView, MainChars.Kessa);
        AddButtons();
        yield return Wait.Seconds(0.2f);
        Celebration.AddCharacter(MainView, MainChars.Theo);
        EndHurry();
    }

    private void AddButtons()
    {
        var buttons = MainView.AddChild("Buttons", new Vector2(0, -268));
        var home = Rect.Around(new(-150, 0), new(270, 88));
        buttons.AddIconTextButton(
            "ui/icons/home", "PopupGameClear_Home", ButtonColour.Blue, home, () => StartRoutine(FadeAndLeave()));
        var next = buttons.AddButton(
            "PopupGameClear_Next", ButtonColour.Green, new(145, 0), OnPressNextLevel, new(280, 88)).Node;
        if (AdNetworkManager.Instance.CanViewRewardedAd(true))
        {
            AddAdButton(buttons);
        }
        else
        {
            // The next button pulses only when no advert button competes with it.
            next.ScaleTo(1.05f, 0.6f, Ease.InOutQuad).Loop(Tween.Forever, LoopKind.Yoyo);
        }

        buttons.Scale = Vector2.Zero;
        buttons.ScaleTo(1, 0.3f, Ease.OutBack);
    }

    private void AddAdButton(Node buttons)
    {
        // Declared before it is assigned because PayBonus captures it. PayBonus can run only after
        // a press, and by then the button exists.
        Button? button = null;
        button = buttons.AddIconTextButton(
            "ui/icons/video", "PopupGameClear_AdBonus", ButtonColour.Orange, Rect.Around(new(0, 102), new(220, 76)),
            () => PopupParts.OfferAd(AdAccessedBy.GameClearRewardSoftCoin50Percent, PayBonus));

        void PayBonus()
        {
            // Must be read before gold.Add raises the total. The buttons appear after the whole
            // reward has been added, so a total of 570 pays 285 more.
            var bonus = gold.Total / 2;
            PlayerDataManager.Instance.Wallet.IncreaseSoftCoin(bonus);
            button!.Node.Active = false;
            gold.Add(bonus, level.GoalsPoint, LowHop);
        }
    }

    private IEnumerator<Wait> FadeAndLeave()
    {
        // Holding the lock keeps further presses out during the fade. It is released before
        // OnEventClose, which leads to onLeave.
        using (World.Input.Lock.Hold())
        {
            yield return Node.FadeTo(0, FadeOutSeconds).Unscaled();
        }

        OnEventClose();
    }

    private void OnPressBackPanel()
    {
        if (!timeSkip)
        {
            timeSkip = true;
            SoundSFX.Play(SFXIndex.ButtonClick);
            var time = World.Time;
            // Unscaled, because otherwise the tween would be sped up by the very scale it is
            // changing.
            hurry = Node.Animate(time.Scale, HurriedTimeScale, HurrySeconds, scale => time.Scale = scale, Ease.OutCirc)
                .Unscaled();
        }
    }

    private void EndHurry()
    {
        // The tween is stopped first, or it would go on overwriting the scale. The flag is left at
        // true, not false, so that later presses cannot start another hurry.
        hurry?.Kill();
        (timeSkip, World.Time.Scale) = (true, 1);
    }
}
