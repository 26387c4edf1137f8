/*
 * Pages through a list of cells that is fetched anew from the caller's function, and lets the
 * caller draw each entry. The wanted page is a local shared by the arrows and the listing, and it
 * is limited on reading, so the view moves back when the list shrinks.
 */
using Kessa.Core.Level;
using Kessa.Editor.Controls;

namespace Kessa.Editor.Palettes;

/// <summary>Lists a board's generators a page at a time, under a heading that turns the pages.</summary>
internal static class GeneratorPages
{
    public static void Build(
        Column column,
        string title,
        Func<IReadOnlyList<BoardPosition>> all,
        int perPage,
        Action<Column, BoardPosition> add)
    {
        var wanted = 0;
        var heading = column.Heading(title).Rest();
        heading.Follow(() => (heading.Node.Alpha, heading.Node.Interactable) = LastPage() > 0 ? (1, true) : (0, false));
        var turner = heading.Split();
        turner.Share(3).Arrow("Previous generators", pointsRight: false, () => wanted = Math.Max(0, Page() - 1));
        turner.Share(3).Label(() => $"{Page() + 1}/{LastPage() + 1}", EditorTheme.Small);
        // This may go one past the end, which Page() corrects.
        turner.Share(3).Arrow("Next generators", pointsRight: true, () => wanted = Page() + 1);

        column.Listing(() => all().Skip(Page() * perPage).Take(perPage), (list, cells) =>
        {
            if (cells.Count == 0)
            {
                list.Note("None yet. Press a cell to add one.");
            }

            foreach (var cell in cells)
            {
                add(list, cell);
            }
        });

        // With 9 to a page, 9 cells give 8 / 9 = 0 and 10 give 1; an empty list gives 0.
        int LastPage() => Math.Max(0, all().Count - 1) / perPage;

        int Page() => Math.Min(wanted, LastPage());
    }
}
