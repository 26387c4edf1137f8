/*
 * Turns a click on an item or a goal into a web search if a modifier key is down at the moment of
 * the call. A true result means the click is used up, and the main menu then leaves its selection
 * alone.
 */
using Kessa.App.Services.Links;
using Kessa.Core.Settings;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Engine.Input;

namespace Kessa.Editor.Palettes;

/// <summary>
/// A click with Shift or Ctrl opens the web page that lists the levels using an item. Each says whether it took the
/// click.
/// </summary>
internal static class BlockSearch
{
    private const string PagePath = "/Publish/Mirelane/MapToolSearcher/blockTypeSearch.php";

    /// <summary>
    /// Shift is tried first, so with both keys down only the "obs" search runs.
    /// </summary>
    public static bool TryOpenForItem(MapToolManager editor, string key) =>
        TryOpen(editor, KeyModifiers.Shift, "obs", key) || TryOpen(editor, KeyModifiers.Control, "drop", key);

    public static bool TryOpenForGoal(MapToolManager editor, string code) =>
        TryOpen(editor, KeyModifiers.Shift, "collect", code);

    private static bool TryOpen(MapToolManager editor, KeyModifiers modifier, string searchType, string key)
    {
        if (!World.Current.Input.Keyboard.Modifiers.HasFlag(modifier))
        {
            return false;
        }

        if (GameConfigValue.Instance.BlockSearchUrl is { Length: > 0 } host)
        {
            // Only the part before the first dot is searched for: "O11.2.H3" becomes "O11".
            var blockType = Uri.EscapeDataString(key.Split('.')[0]);
            LinkOpener.Open($"{host.TrimEnd('/')}{PagePath}?searchType={searchType}&blockType={blockType}&isMobile=1");
        }
        else
        {
            // Without a host the click still counts as taken, so it shows this message and selects
            // nothing.
            editor.SetMessageLog($"Searching needs the setting {nameof(GameConfigValue.BlockSearchUrl)}.");
        }

        return true;
    }
}
