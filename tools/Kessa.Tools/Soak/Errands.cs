using Kessa.App.Hud;
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;

namespace Kessa.Tools.Soak;

/// <summary>
/// The purchases that random input all but never makes, as each takes presses in a row in the right places: a booster
/// that has run out, bought during a level or before it starts; a refill in the heart shop; more
/// moves after a loss; an object built in a chosen style; and leaving a level after a move, which costs a heart. Now and then the soak sets out on one, giving the first step on the way to it that is in
/// reach, and then each next one as soon as it comes, before the monkey can lead it elsewhere.
/// </summary>
public sealed class Errands(RandomSource random)
{
    // What it takes for a popup or a panel to open and come to rest under the pointer.
    private const int FramesToTheNextStep = 45;

    // The most steps of one errand: to an object's pin, its tool dragged into place, a style, and the purchase.
    private const int MostSteps = 4;

    // Errands set out some 180 times in a level: about one level in five is left after a move.
    private const int QuitOdds = 150;

    private readonly List<(Node From, Node? To, bool IsLast)> steps = [];
    private int framesLeft;
    private int stepsLeft;

    /// <summary>Raised before the first step of an errand is given.</summary>
    public event Action? SettingOut;

    /// <summary>Gives the next step on the way to a purchase; false when no errand is under way, so others may act.</summary>
    /// <param name="setsOut">Whether to start an errand, if none is under way.</param>
    public bool Run(World world, bool setsOut)
    {
        if (framesLeft <= 0 || stepsLeft == 0)
        {
            (framesLeft, stepsLeft) = setsOut ? (1, MostSteps) : (0, 0);
        }

        if (--framesLeft < 0)
        {
            return false;
        }

        if (world.Input.HasPending || world.Input.Lock.IsHeld)
        {
            return framesLeft > 0;
        }

        var (isBoardBusy, isPopupOpening) = Gather();
        var ahead = steps.Count;
        steps.RemoveAll(step => !IsInReach(world, step.From) || (step.To is { } to && !IsInReach(world, to)));
        if (ahead > 0 && (isBoardBusy || (isPopupOpening && steps.Count == 0)))
        {
            // A board still in play, or a popup's button on its way into reach, is waited for.
            framesLeft = stepsLeft == MostSteps ? Math.Max(framesLeft, FramesToTheNextStep) : framesLeft;
            return framesLeft > 0;
        }

        if (steps.Count == 0)
        {
            // Under way, the monkey waits for the next step; otherwise it has its turn.
            return framesLeft > 0;
        }

        if (stepsLeft == MostSteps)
        {
            SettingOut?.Invoke();
        }

        var (from, onto, isLast) = random.Pick(steps);
        if (onto is null)
        {
            world.Input.Click(from.WorldPosition);
        }
        else
        {
            world.Input.Drag(from.WorldPosition, onto.WorldPosition);
        }

        (framesLeft, stepsLeft) = (FramesToTheNextStep, isLast ? 0 : stepsLeft - 1);
        return true;
    }

    /// <summary>Whether a popup that sells something is on show. The monkey closes one within moments.</summary>
    public static bool IsOnOffer => PopupManager.Instance.CurrentPopupType is PopupType.PopupGameStart
        or PopupType.PopupInGameItemStore or PopupType.PopupShopHeart
        or PopupType.PopupGameOver or PopupType.PopupWinningStreakGameOver;

    private static bool IsInReach(World world, Node node) =>
        node.IsLive && world.Root.Bounds.Contains(node.WorldPosition)
        && world.Input.Pick(node.WorldPosition)?.IsWithin(node) == true;

    private static Node? Named(Node node, string name)
    {
        if (node.Name == name && node.IsLive)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            if (child.IsLive && Named(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The next steps on the way to a purchase, and what to wait for before giving any.</summary>
    private (bool IsBoardBusy, bool IsPopupOpening) Gather()
    {
        steps.Clear();
        var root = World.Current.Root;
        var popup = PopupManager.Instance.CurrentPopup?.Node ?? root;
        switch (PopupManager.Instance.CurrentPopupType)
        {
            case PopupType.PopupGameStart:
                // A booster for the coming level that the player has none of is bought by its press.
                foreach (var booster in BoosterStock.EnablePreBoosterIndexes)
                {
                    Press(PlayerDataManager.Instance.Boosters.BoosterCount(booster) == 0 ? Named(popup, $"{booster}") : null);
                }

                return (false, true);
            case PopupType.PopupInGameItemStore:
                Press(Named(popup, "BuyBooster"));
                return (false, true);
            case PopupType.PopupShopHeart:
                Press(Named(popup, "HEART_SHOP_REFILL"));
                return (false, true);
            case PopupType.PopupGameOver or PopupType.PopupWinningStreakGameOver:
                Press(Named(popup, "PopupGameOver_Continue"));
                return (false, true);
            case PopupType.PopupSetting or PopupType.PopupGameQuit when stepsLeft == MostSteps:
                // Settings that the monkey opened are its own to close; only an errand that pressed the gear leaves.
                return (false, false);
            case PopupType.PopupSetting:
                // Only the level's settings can quit; the lobby's have no such button.
                Press(Named(popup, "PopupSetting_Quit"));
                return (false, true);
            case PopupType.PopupGameQuit:
                Press(Named(popup, "PopupGameQuit_Quit"), isLast: true);
                return (false, true);
            case PopupType.PopupNone when GameMain.Main is { IsGameResult: false } game && CPanelGameUI.Instance is { } panel:
                // A booster with a plus or a price in place of its count has run out: once the board has settled, a press
                // opens its store, or buys the shuffle. The shuffle is always out, as it is used when bought, and so it is
                // seldom chosen.
                var boosters = BoosterStock.EnableBoosterIndexes;
                foreach (var booster in boosters.Where(one => one != BoosterType.Shuffle || random.Range(0, 8) == 0))
                {
                    var button = panel.Boosters[booster];
                    Press(button.Plus.Active ? button.Button.Node : null, isLast: booster == BoosterType.Shuffle);
                }

                // Leaving after a move costs a heart, as a loss does; random presses seldom get through both questions.
                if (game.UsedMoveCount > 0 && random.Range(0, QuitOdds) == 0)
                {
                    Press(panel.ObjOptionButton?.Node);
                }

                // A booster that is being aimed waits for a press on the board, so it is no busy board to wait for.
                return (game.Boosters is { IsFree: false, IsAiming: false }, false);
            case PopupType.PopupNone when BuildUpManager.Instance is { } lobby:
                Build(lobby);
                if (PlayerDataManager.Instance.Hearts is { IsFull: false } hearts && !hearts.IsUnlimitHeart())
                {
                    Press(TopBar.Instance.Hearts.Node);
                }

                break;
        }

        return (false, false);

        void Press(Node? button, bool isLast = false)
        {
            if (button is not null)
            {
                steps.Add((button, null, isLast));
            }
        }

        void Build(BuildUpManager lobby)
        {
            if (Named(root, "home/apply") is { } apply && IsInReach(root.World, apply))
            {
                // The style on show is chosen now and then before it is paid for.
                Press(random.Range(0, 3) == 0 ? Named(root, $"Variant{random.Range(1, 4)}") : apply);
                return;
            }

            foreach (var offered in lobby.Buttons.Offered)
            {
                if (offered.Panel.IsOpen)
                {
                    steps.Add((offered.Panel.Tool, offered.Panel.Target, false));
                }
                else
                {
                    Press(offered.Pin);
                }
            }
        }
    }
}
