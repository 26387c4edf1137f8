/*
 * Keeps at most one toggle on: Add switches off the selected one before a lit newcomer joins, and
 * Toggle.IsOn uses OtherThatIsOn to find the one it must switch off.
 */
namespace Kessa.Engine.Ui;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    public Toggle? Selected => toggles.Find(static toggle => toggle.IsOn);

    public Toggle Add(Toggle toggle)
    {
        if (toggle.IsOn)
        {
            Selected?.IsOn = false;
        }

        toggles.Add(toggle);
        toggle.Group = this;
        return toggle;
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal Toggle? OtherThatIsOn(Toggle toggle) => toggles.Find(other => other != toggle && other.IsOn);
}
