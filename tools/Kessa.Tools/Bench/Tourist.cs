/*
 * Plays through the game's opening one action at a time, with Act called once a frame. Act waits
 * out a pause and any scene load, lets the bot move if a level is running, and otherwise has GoOn
 * choose something to press. The tour is over once a game result has been seen, the lobby is
 * showing again and a last look has passed.
 */
using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Engine;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Play.Session;
using Kessa.Tools.Playtest;
using Kessa.Tools.Soak;

namespace Kessa.Tools.Bench;

/// <summary>
/// A new player, with only the pointer: the title, the opening story and its builds, the first level, and back.
/// </summary>
internal sealed class Tourist(World world)
{
    private const double PauseSeconds = 1;
    private const double LastLookSeconds = 4;

    /// <summary>The buttons that lead on, the most pressing first.</summary>
    private static readonly string[] Ways =
    [
        "Dialog_Skip", "PopupGameClear_Home", "home/apply", "Variant3", "BUTTON_OK", "PopupLiteTutorial_Ok",
        "PopupGameOver_GiveUp", "REWARD_CLAIM", "BUTTON_PLAY", "Lobby_Level",
    ];

    private readonly Monkey eyes = new(new RandomSource(1));
    private readonly Bot bot = new(seed: 1);
    private double nextAt = 2 * PauseSeconds;
    private bool hasPlayed;
    private bool isBack;

    /// <summary>Does one frame's worth, and says whether the tour is over.</summary>
    public bool Act()
    {
        var (now, scenes) = (world.Time.UnscaledElapsed, SceneControlManager.Instance);
        if (now < nextAt || scenes.IsLoadingScene)
        {
            return false;
        }

        // Checked only after nextAt has passed, so the tour ends LastLookSeconds after the lobby
        // was seen again, not at once.
        if (isBack)
        {
            return true;
        }

        // Once true it stays true, because the result is gone by the time the lobby shows, and the
        // lobby alone proves nothing.
        hasPlayed |= GameMain.Main is { IsGameResult: true };
        isBack = hasPlayed && scenes.CurrentSceneType == SceneType.Lobby;
        nextAt = now + (isBack ? LastLookSeconds : PauseSeconds);
        if (!isBack && !(GameMain.Main is { } game && bot.Act(game)))
        {
            GoOn(eyes.ReachableControls(world));
        }

        return false;
    }

    /// <summary>
    /// Tries an empty text field first, then an open build panel, then a lone control or the
    /// earliest name in Ways, whatever the order of the controls. Escape is the last resort, for a
    /// popup that offers none of these.
    /// </summary>
    private void GoOn(List<Node> controls)
    {
        var offered = world.Find<BuildUpManager>()?.Buttons.Offered ?? [];
        if (controls.Find(node => node.Get<TextField>() is { Text: "" }) is { } field)
        {
            world.Input.Click(field.WorldPosition);
            world.Input.Send(InputEvent.Typed("Robin"));
        }
        else if (offered.FirstOrDefault(button => button.Panel.IsOpen) is { Panel: var panel })
        {
            world.Input.Drag(panel.Tool.WorldPosition, panel.Target.WorldPosition);
        }
        else if ((controls is [var only] ? only : Ways.SelectMany(way => controls.Where(c => c.Name == way)).FirstOrDefault())
            is { } control)
        {
            world.Input.Click(control.WorldPosition);
        }
        else if (PopupManager.Instance.CurrentPopup is not null)
        {
            world.Input.Send(InputEvent.KeyDown(Key.Escape));
        }
    }
}
