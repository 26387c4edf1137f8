/*
 * Keeps one button per object of the room and decides which are visible. CreateFor replaces them
 * all for a new room, UpdateButtonObject asks BuildOrder what may be built next, and
 * HideOtherBuildButton leaves a single one while its panel is open.
 */
using Kessa.App.Meta.Rooms;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Buttons;

/// <summary>The build buttons of the room on show, and which of them are offered.</summary>
public sealed class BuildButtons(BuildUpManager manager)
{
    private readonly Node parent = manager.Lobby.Controls.AddFilling(nameof(BuildButtons));
    private List<BuildButtonEvent> all = [];

    public IReadOnlyList<BuildButtonEvent> Offered { get; private set; } = [];

    internal void CreateFor(EpisodePrefab room)
    {
        parent.DestroyChildren();
        all = [.. room.SortedByBuildOrder.Select(item => BuildButtonEvent.AddTo(parent, manager, item))];
        UpdateButtonObject(hide: false);
    }

    /// <summary>Chooses the offered buttons anew, and shows them or none.</summary>
    internal void UpdateButtonObject(bool hide)
    {
        var indexes = BuildOrder.Offers(all.Select(button => button.Item.Table), manager.Record.IsBuilt);
        // Refreshed even when hiding, so Offered tells what may be built and not what is on the
        // screen.
        Offered = all.FindAll(button => indexes.Contains(button.Item.Index));
        all.ForEach(button => button.Show(!hide && Offered.Contains(button)));
    }

    internal void HideOtherBuildButton(BuildButtonEvent kept) => all.ForEach(button => button.Show(button == kept));

    /// <summary>
    /// Does nothing without an open panel, and the button's tutorial check may still refuse to
    /// close it.
    /// </summary>
    internal void ClosePanel() => all.Find(button => button.Panel.IsOpen)?.OnPressClose();
}
