using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Hud.Pages;

/// <summary>
/// A button that turns a page, or says a word to the components beside it. Despite its name it uses no booster.
/// </summary>
public sealed class BoosterButton : Component
{
    private Button? button;

    public BoosterButtonType Type { get; init; }

    /// <summary>The page to show, or the message to send.</summary>
    public string Value { get; init; } = "";

    protected override void Awake()
    {
        button = Node.Get<Button>() ?? throw new InvalidOperationException($"{Node} has no button to listen to.");
        button.Clicked += OnPress;
    }

    protected override void OnDestroy() => button?.Clicked -= OnPress;

    private void OnPress()
    {
        if (Type == BoosterButtonType.Page)
        {
            UIServer.Main?.ShowPage(Value);
            return;
        }

        // Nothing has to be listening.
        foreach (var receiver in Node.GetAll<IButtonMessageReceiver>().ToList())
        {
            receiver.OnButtonMessage(Value);
        }
    }
}
