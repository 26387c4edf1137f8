/*
 * Lays out the panel once and lets functions keep it up to date. Build creates every palette's
 * tiles and settings together, and Shown decides which are visible. A press on a tile goes through
 * Select, which may hand it to the web search, opens or closes a family, and then passes the
 * palette and key to the editor. The preview, the hints and the tile highlights all read the
 * editor's brush, so they follow a selection made elsewhere too.
 */
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Editor.Painting;
using Kessa.Editor.Session;

namespace Kessa.Editor.Palettes;

/// <summary>
/// The left-hand panel: the selected item, the palettes' tabs, and below a palette whatever its selection opens.
/// </summary>
internal sealed class MapToolMainMenu(MapToolManager editor)
{
    private const int Columns = 6;
    private const float SelectionHeight = 60;
    private const float PreviewSize = 48;

    /// <summary>
    /// Null while no family is open. The field is shared by all palettes, so opening a family in
    /// one closes that of another.
    /// </summary>
    private PaletteItem? openFamily;

    public MenuType Shown { get; set; } = Palette.All[0].Menu;

    private Brush Brush => editor.Brush;

    public void Build(Column column)
    {
        AddSelection(column.Row(SelectionHeight).Rest());
        var tabs = column.Row();
        foreach (var palette in Palette.All)
        {
            tabs.Share(Palette.All.Count)
                .Option(palette.Title, () => Shown == palette.Menu, () => Shown = palette.Menu);
            AddPalette(column.When(() => Shown == palette.Menu), palette);
        }
    }

    private void AddSelection(Spot box)
    {
        box.Plate(EditorTheme.Well);
        var row = box.Split().Skip(EditorTheme.Gap);
        row.Take(PreviewSize + EditorTheme.Gap).Icon(Preview, PreviewSize);
        var words = row.Rest().Stack(inset: EditorTheme.Gap);
        words.Row(16).Rest().Label(() => ItemHints.NameOf(Brush));
        words.Row(32).Rest().Label(() => ItemHints.UsageOf(Brush), EditorTheme.Note).Tint = EditorTheme.DimInk;
    }

    /// <summary>Red while the brush locks falls, or waits for a rail's next cell.</summary>
    private IEnumerable<Picture> Preview()
    {
        // The lock counts only while a fall direction is selected, because LocksFall can stay on
        // after another item is chosen.
        var isRed = (Brush.LocksFall && Falls.DirectionOf(Brush.Key) is not null)
            || Brush is { Key: ItemKeys.Rail, PendingRail: not null };
        return ItemPictures.Of(Brush.Key)
            .Select(picture => isRed ? picture with { Tint = EditorTheme.Alert } : picture);
    }

    private void AddPalette(Column column, Palette palette)
    {
        AddTiles(column, palette, palette.Items);
        // Every family's variants are built in advance, below the palette's own tiles, and appear
        // only while that family is open.
        foreach (var family in palette.Items.Where(item => item.Variants.Count > 0))
        {
            var variants = column.When(() => openFamily == family);
            variants.Heading(family.Label.TrimEnd('…'));
            AddTiles(variants, palette, family.Variants);
        }

        BrushSettings.Build(column, editor, palette.Menu);
    }

    /// <summary>
    /// A family's own key is not a piece or an obstacle, so its tile borrows the picture of its
    /// first variant. The highlight compares the palette as well as the key, since the eraser's key
    /// occurs in several palettes.
    /// </summary>
    private void AddTiles(Column column, Palette palette, IEnumerable<PaletteItem> items) =>
        column.Grid(items, Columns, Buttons.TileHeight, (spot, item) => spot.Tile(
            $"{palette.Menu} {item.Key}",
            item.Label,
            ItemPictures.Of((item.Variants is [var first, ..] ? first : item).Key),
            () => openFamily == item || (Brush.Menu, Brush.Key) == (palette.Menu, item.Key),
            () => Select(palette, item)));

    private void Select(Palette palette, PaletteItem item)
    {
        // Comes first, so that a search changes neither the open family nor the brush.
        if (BlockSearch.TryOpenForItem(editor, item.Key))
        {
            return;
        }

        var isFamily = item.Variants.Count > 0;
        // Choosing a variant of the open family leaves it open. Any other press replaces what is
        // open: a closed family opens, the open one closes, and a plain item closes whatever was
        // open.
        if (openFamily?.Variants.Contains(item) != true)
        {
            openFamily = isFamily && openFamily != item ? item : null;
        }

        // A family has nothing to paint with, so the empty key clears the selection until a
        // variant is chosen.
        editor.SelectItem(palette.Menu, isFamily ? "" : item.Key);
    }
}
