using Kessa.App.Popups;
using Kessa.App.Popups.Common;
using Kessa.Editor.Session;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// Speaks to the designer through the game's own message and question popups, one at a time and in the order asked.
/// Escape, the close button and a click beside a question decline it, as anywhere in the game; Enter agrees, as in a
/// desktop dialog, except to a question that throws work away. Such a question answers what the designer has just
/// done, as closing the window, so it waits for nothing: a message or question on show is put back, to come again
/// after it.
/// </summary>
internal sealed class EditorDialogs : Component, IEditorPrompts, IUpdate
{
    private readonly LinkedList<Prompt> waiting = new();
    private readonly ServerVeil veil = new();
    private (Prompt Prompt, PopupCommon Popup)? shown;

    public void Inform(string title, string text) => Ask(new Prompt(title, text, Yes: null, IsLoss: false));

    public void Confirm(string title, string text, Action yes) => Ask(new Prompt(title, text, yes, IsLoss: false));

    public void ConfirmLoss(string title, string text, Action yes) => Ask(new Prompt(title, text, yes, IsLoss: true));

    public IDisposable Veil() => veil.Hold();

    /// <summary>The next prompt waits until no popup is left on the screen.</summary>
    public void Update()
    {
        if (waiting.First is { } next && PopupManager.Instance.CurrentPopup is null)
        {
            waiting.RemoveFirst();
            Open(next.Value);
        }
    }

    protected override void Awake() => Node.Add(veil);

    protected override void OnEnable() => World.Input.Keyboard.KeyPressed += OnKey;

    protected override void OnDisable() => World.Input.Keyboard.KeyPressed -= OnKey;

    private void Ask(Prompt prompt)
    {
        // A question asked twice, as by a second click on the window's close button, is asked once.
        if (prompt.Yes is not null && (waiting.Any(prompt.IsLike) || (IsOnShow(out var open) && prompt.IsLike(open))))
        {
            return;
        }

        // While the editor sleeps through a test play its queue stands still; the game's popups still show.
        if (!IsRunning)
        {
            Open(prompt);
        }
        else if (prompt.IsLoss)
        {
            PutAsideWhatIsShown();
            Open(prompt);
        }
        else
        {
            waiting.AddLast(prompt);
        }
    }

    /// <summary>Takes the message or question on show away unanswered, to come first once the screen is free.</summary>
    private void PutAsideWhatIsShown()
    {
        if (IsOnShow(out var open) && PopupManager.Instance.CurrentPopup == shown?.Popup)
        {
            waiting.AddFirst(open);
            PopupManager.Instance.Close();
        }
    }

    private void Open(Prompt prompt)
    {
        var type = prompt.Yes is null ? PopupType.PopupCommonInfo : PopupType.PopupCommonYesNo;
        var popup = PopupManager.Instance.Create<PopupCommon>(type);
        if (popup is PopupCommonYesNo question)
        {
            question.YesGivesUp = prompt.IsLoss;
        }

        popup.Open(prompt.Title, prompt.Text);
        popup.SetOKEvent(prompt.Yes);
        shown = (prompt, popup);
    }

    private bool IsOnShow(out Prompt prompt)
    {
        prompt = shown?.Prompt!;
        return shown?.Popup is { IsRunning: true, IsClosing: false };
    }

    private void OnKey(Key key, KeyModifiers modifiers)
    {
        // Not while it slides in, when a click cannot answer it either: a hasty second Enter must not answer it unread.
        if (key == Key.Enter
            && PopupManager.Instance.CurrentPopup is PopupCommon { IsClosing: false, IsTweeningOpenAnimation: false } popup
            && shown is { Prompt.IsLoss: false } open
            && open.Popup == popup)
        {
            popup.OnEventOK();
        }
    }

    private sealed record Prompt(string Title, string Text, Action? Yes, bool IsLoss)
    {
        // The discard question of a change of level reads as that of closing the window, but its yes does another.
        public bool IsLike(Prompt other) => (other.Title, other.Text) == (Title, Text) && Equals(other.Yes, Yes);
    }
}
