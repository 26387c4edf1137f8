/*
 * Builds the settings panel, whose last button depends on whether it was opened from the lobby or
 * a level. Switches write straight into the player's options, so there is nothing to confirm or
 * undo on closing. The name and the log-in state can change while the panel is open, so Update
 * reads them again instead of waiting to be told.
 */
using Kessa.App.Hud;
using Kessa.App.Services.Links;
using Kessa.App.Services.Network;
using Kessa.App.Services.Social;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Popups.Settings;

/// <summary>Sound, the player's name and account, support, and the way out of the level or the game.</summary>
public sealed class PopupSetting : Popup, IUpdate
{
    private const float RowWidth = 660;
    private const float Column = 170;

    /// <summary>
    /// Two of these centred at -170 and 170 cover -330 to -10 and 10 to 330, which fills RowWidth
    /// with a gap of 20.
    /// </summary>
    private static readonly Vector2 HalfRow = new(320, 80);
    private static readonly TextStyle Caption = TextStyles.Heading with { Size = 26, Align = TextAlign.Left };

    private readonly PlayerDataManager player = PlayerDataManager.Instance;
    private Node panel = null!;
    private Node logIn = null!;
    private Node logOut = null!;
    private Label userName = null!;

    public static void Show(OptionMenuType type)
    {
        // A second request is ignored while the settings are the current popup, unless that one is
        // already closing.
        if (PopupManager.Instance.CurrentPopup is not PopupSetting { IsClosing: false })
        {
            var popup = PopupManager.Instance.Create<PopupSetting>(PopupType.PopupSetting);
            // Needs the panel that Build has made, so it comes after Create, and before BaseOpen
            // so that the button is there when the popup opens.
            popup.AddWayOut(type);
            popup.BaseOpen();
        }
    }

    /// <summary>
    /// Renaming happens in another popup and logging in through another service, and neither
    /// reports back here. Reading both at each update keeps the label and the buttons right.
    /// </summary>
    void IUpdate.Update()
    {
        userName.Text = player.UserName;
        logOut.Active = FacebookManager.Instance.IsLogin;
        logIn.Active = !logOut.Active;
    }

    protected override void Build()
    {
        panel = new PopupFrame(this, "PopupSetting_Title", new Vector2(760, 590)).Panel;
        panel.Position = new Vector2(0, -44);
        var options = player.Options;
        AddSwitch(
            "PopupSetting_Music", "ui/icons/music", -Column, options.IsOnSoundBgm, on => options.IsOnSoundBgm = on);
        AddSwitch(
            "PopupSetting_Sound", "ui/icons/sound", Column, options.IsOnSoundEffect, on =>
                options.IsOnSoundEffect = on);
        // The label is kept because Update rewrites it. The device ID below does not change, so
        // its label is not stored.
        userName = AddDetail("PopupSetting_Name", player.UserName, y: 104, "ui/icons/pencil", Rename);
        AddDetail("PopupSetting_DeviceId", PlayerDataManager.GetDeviceId(), y: 22, "ui/icons/copy", CopyDeviceId);

        logIn = AddAction(
            "ui/icons/globe", "PopupSetting_LogIn", ButtonColour.Blue, new Vector2(-Column, -72), OnPressLogIn);
        // Takes the same place as the log-in button. Update makes exactly one of the two active.
        logOut = AddAction("ui/icons/globe", "PopupSetting_LogOut", ButtonColour.Blue, logIn.Position, OnPressLogOut);
        AddAction("ui/icons/info", "PopupSetting_Support", ButtonColour.Blue, new Vector2(Column, -72),
            () => LinkOpener.Open(SupportPage.Address(GameConfigValue.Instance)));

        panel.AddText(BuildNumber.VersionLabel, TextStyles.Small, new Vector2(0, -240), new Vector2(RowWidth, 28))
            .Node.Alpha = 0.7f;
    }

    private static void Rename() => PopupInputUserName.Show(canClose: true);

    private void AddWayOut(OptionMenuType type)
    {
        // From a level the button asks that level to exit, while from the lobby it asks the whole
        // game to quit. The cast gives the pair a delegate type that the lambda in the other
        // branch can convert to.
        var (key, onPress) = type == OptionMenuType.Game
            ? ("PopupSetting_Quit", (Action)OnPressGameQuit)
            : ("PopupSetting_Exit", () => World.WantsToQuit = true);
        AddAction("ui/icons/exit", key, ButtonColour.Red, new Vector2(0, -170), onPress);
    }

    /// <summary>
    /// The value of isOn only sets the starting position; later changes go out through set.
    /// </summary>
    private void AddSwitch([TextKey] string key, string icon, float x, bool isOn, Action<bool> set)
    {
        var row = panel.AddInset(new Vector2(x, 190), HalfRow);
        row.AddSprite("ui/disc-blue", new Vector2(-120, 0), new Vector2(60)).Node.AddIcon(icon, default, 36);
        row.AddLabel(key, Caption, new Vector2(-17, 0), new Vector2(130, 40));

        // The click follows the change, so that switching effects off is silent and switching them on is heard.
        var toggle = row.AddSwitch(key, new Vector2(102, 0), isOn, set);
        toggle.Sound = null;
        toggle.Changed += _ => SoundSFX.Play(SFXIndex.ButtonClick);
    }

    /// <summary>
    /// The caption is a text key and gets translated, while the value is shown as it stands. The
    /// value's label is returned for callers that need to update it.
    /// </summary>
    private Label AddDetail([TextKey] string key, string value, float y, string icon, Action onPress)
    {
        var row = panel.AddInset(new Vector2(0, y), new Vector2(RowWidth, 72));
        row.AddLabel(key, Caption, new Vector2(-236, 0), new Vector2(140, 40));
        row.AddIconButton(icon, ButtonColour.Green, new Vector2(290, 0), onPress, size: 58);
        return row.AddText(value, Caption with { Weight = TextWeight.Bold }, new Vector2(48, 0), new Vector2(396, 40));
    }

    /// <summary>
    /// Returns the node so that the caller can hide it later or place another button on the same
    /// spot.
    /// </summary>
    private Node AddAction(string icon, [TextKey] string key, ButtonColour colour, Vector2 position, Action onPress)
    {
        var button = panel.AddIconTextButton(icon, key, colour, Rect.Around(position, HalfRow), onPress).Node;
        Staging.DefaultTweeningButtons.Add(button);
        return button;
    }

    private void CopyDeviceId()
    {
        // The copied text carries its own caption, so it still explains itself when pasted into a
        // message.
        World.Input.Clipboard.Text = $"DeviceID : {PlayerDataManager.GetDeviceId()}";
        Toast.Show("The Device ID has been copied to the clipboard.");
    }

    private void OnPressLogIn()
    {
        // Without a connection the log-in is not attempted, and a popup says why.
        if (IrvManager.Instance.IsOffline)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
        else
        {
            FacebookManager.Instance.CallFbLogin();
        }
    }

    private void OnPressLogOut()
    {
        // Logging out closes the settings, whereas logging in leaves them open for Update to swap
        // the buttons.
        FacebookManager.Instance.CallFbLogout();
        OnEventClose();
    }

    private void OnPressGameQuit()
    {
        // Does nothing if no level is found, or while the level is still setting up its first
        // board. Otherwise the level itself handles the exit, and this method does not close the
        // settings.
        if (World.Find<ILevelInPlay>() is { IsFirstBoardSetting: false } level)
        {
            level.RequestExit();
        }
    }
}
