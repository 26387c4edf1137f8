using Kessa.App.Popups;
using Kessa.App.Popups.Common;
using Kessa.Editor.Session;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// Speaks to the designer through the game's own message and question popups, one at a time and in the order asked.
/// Escape, the close button and a click beside a question decline it, as anywhere in the game; Enter agrees, as in a
/// desktop dialog.
/// </summary>
internal sealed class EditorDialogs : Component, IEditorPrompts, IUpdate
{
    private readonly Queue<Prompt> waiting = new();
    private readonly ServerVeil veil = new();

    public void Inform(string title, string text) => waiting.Enqueue(new Prompt(title, text, Yes: null));

    public void Confirm(string title, string text, Action yes) => waiting.Enqueue(new Prompt(title, text, yes));

    public IDisposable Veil() => veil.Hold();

    /// <summary>The next prompt waits until no popup is left on the screen.</summary>
    public void Update()
    {
        if (waiting.Count > 0 && PopupManager.Instance.CurrentPopup is null)
        {
            waiting.Dequeue().Open();
        }
    }

    protected override void Awake() => Node.Add(veil);

    protected override void OnEnable() => World.Input.Keyboard.KeyPressed += OnKey;

    protected override void OnDisable() => World.Input.Keyboard.KeyPressed -= OnKey;

    private static void OnKey(Key key, KeyModifiers modifiers)
    {
        // Not while it slides in, when a click cannot answer it either: a hasty second Enter must not answer it unread.
        if (key == Key.Enter
            && PopupManager.Instance.CurrentPopup is PopupCommon { IsClosing: false, IsTweeningOpenAnimation: false } popup)
        {
            popup.OnEventOK();
        }
    }

    private sealed record Prompt(string Title, string Text, Action? Yes)
    {
        public void Open()
        {
            var type = Yes is null ? PopupType.PopupCommonInfo : PopupType.PopupCommonYesNo;
            PopupManager.Instance.OpenCommonPopup(type, Title, Text).SetOKEvent(Yes);
        }
    }
}
