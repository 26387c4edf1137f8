using Kessa.App.Popups;
using Kessa.App.Popups.Common;
using Kessa.Editor.Session;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// Speaks to the designer through the game's own message and question popups, one at a time and in the order asked.
/// Escape, the close button and a click beside a question decline it, as anywhere in the game; Enter agrees, as in a
/// desktop dialog, except to a question that throws work away.
/// </summary>
internal sealed class EditorDialogs : Component, IEditorPrompts, IUpdate
{
    private readonly Queue<Prompt> waiting = new();
    private readonly ServerVeil veil = new();
    private (Prompt Prompt, PopupCommon Popup)? shown;

    public void Inform(string title, string text) => Ask(new Prompt(title, text, Yes: null, EnterAgrees: true));

    public void Confirm(string title, string text, Action yes) =>
        Ask(new Prompt(title, text, yes, EnterAgrees: true));

    public void ConfirmLoss(string title, string text, Action yes) =>
        Ask(new Prompt(title, text, yes, EnterAgrees: false));

    public IDisposable Veil() => veil.Hold();

    /// <summary>The next prompt waits until no popup is left on the screen.</summary>
    public void Update()
    {
        if (waiting.Count > 0 && PopupManager.Instance.CurrentPopup is null)
        {
            Open(waiting.Dequeue());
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
        if (IsRunning)
        {
            waiting.Enqueue(prompt);
        }
        else
        {
            Open(prompt);
        }
    }

    private void Open(Prompt prompt)
    {
        var type = prompt.Yes is null ? PopupType.PopupCommonInfo : PopupType.PopupCommonYesNo;
        var popup = PopupManager.Instance.OpenCommonPopup(type, prompt.Title, prompt.Text);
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
            && shown is { Prompt.EnterAgrees: true } open
            && open.Popup == popup)
        {
            popup.OnEventOK();
        }
    }

    private sealed record Prompt(string Title, string Text, Action? Yes, bool EnterAgrees)
    {
        public bool IsLike(Prompt other) => (other.Title, other.Text) == (Title, Text);
    }
}
