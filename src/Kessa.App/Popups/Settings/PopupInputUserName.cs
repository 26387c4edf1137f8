using Kessa.App.Characters;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups.Settings;

/// <summary>
/// Asks for the player's name, which is stored as soon as the field is left. A line under the field says what is wanted
/// when OK finds no name, or when a letter does not fit.
/// </summary>
public sealed class PopupInputUserName : Popup
{
    private PopupFrame frame = null!;
    private TextField field = null!;
    private LocalizingText hint = null!;

    /// <summary>Opens the popup. One that cannot be closed stays until it has been given a name.</summary>
    public static Popup Show(bool canClose)
    {
        var popup = PopupManager.Instance.Create<PopupInputUserName>(PopupType.PopupInputUserName);
        (popup.frame.CloseButton.Node.Active, popup.UseClosingByBlocker, popup.DisableBackKey) =
            (canClose, canClose, !canClose);
        popup.BaseOpen();
        return popup;
    }

    public override void OnEventOK()
    {
        if (string.IsNullOrWhiteSpace(field.Text))
        {
            Hint("PopupInputUserName_Empty");
            field.Focus();
            return;
        }

        Store(field.Text);
        base.OnEventOK();
    }

    protected override void Build()
    {
        frame = new PopupFrame(this, "PopupInputUserName_Title", new Vector2(600, 380));
        frame.Panel.Position = new Vector2(130, -14);
        frame.Panel.AddLabel("PopupInputUserName_Desc", TextStyles.Body, new Vector2(0, 88), new Vector2(500, 70));
        var skin = GameSkin.Widgets with { Text = TextStyles.Heading };
        field = frame.Panel.AddTextField(skin, new Vector2(0, 2), new Vector2(470, 76));
        (field.MaxLength, field.Text) = (PlayerDataManager.MaxNameLength, PlayerDataManager.Instance.UserName);
        field.Placeholder.Text = Texts.Get("PopupInputUserName_Placeholder");
        hint = frame.Panel.AddLabel("PopupInputUserName_Empty", TextStyles.Small, new Vector2(0, -55), new Vector2(500, 30));
        hint.Node.Active = false;
        field.Changed += _ => hint.Node.Active = false;
        field.Overflowed += () => Hint("PopupInputUserName_TooLong", PlayerDataManager.MaxNameLength);
        field.EditEnded += Store;
        field.Submitted += OnEventOK;
        frame.AddButton("BUTTON_OK", ButtonColour.Green, OnEventOK);
        MainView.AddChild("Character", new Vector2(-350, -320))
            .Add(new MainCharInPopup(MainChars.Kessa, Expressions.Happy));
    }

    protected override void Start() => field.Focus();

    private void Hint([TextKey] string key, params object?[] values)
    {
        hint.Show(key, values);
        hint.Node.Active = true;
    }

    private static void Store(string typed)
    {
        if (typed.Trim() is { Length: > 0 } name)
        {
            PlayerDataManager.Instance.UserName = name;
        }
    }
}
