using Kessa.Engine;
using Kessa.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Kessa.App.Hud.Pages;

/// <summary>
/// Switches between pages: named sets of the panels below it, shown together while the others are hidden, each with
/// its own clip.
/// </summary>
public sealed class UIServer : Component
{
    /// <summary>Marks a panel that a page leaves as it finds it.</summary>
    private const string Untouched = "?";

    private readonly Dictionary<string, CPanel> panels = [];
    private readonly Dictionary<string, HashSet<string>> pageLists = [];

    /// <summary>The switcher that woke last, while it lives.</summary>
    public static UIServer? Main => World.Current.Find<UIServer>();

    public IReadOnlyList<Page> Pages { get; init; } = [];

    /// <summary>The page shown when the switcher starts; the empty text shows none.</summary>
    public string DefaultPage { get; init; } = "";

    /// <summary>The empty text until a page is shown.</summary>
    public string CurrentPage { get; private set; } = "";

    public string PreviousPage { get; private set; } = "";

    /// <summary>
    /// Shows a page and hides every other panel. A request while any panel's clip plays, or for the page that is shown,
    /// is dropped, not queued.
    /// </summary>
    public void ShowPage(string page)
    {
        if (CPanel.UiAnimation > 0 || page == CurrentPage)
        {
            return;
        }

        if (!pageLists.TryGetValue(page, out var listed))
        {
            // Before any page has been left there is no page to go back to, and a misspelt page shows nothing.
            if (page.Length > 0)
            {
                World.Log.LogWarning("The switcher {Switcher} has no page {Page}.", Node, page);
            }

            return;
        }

        (PreviousPage, CurrentPage) = (CurrentPage, page);
        foreach (var (name, panel) in panels)
        {
            if (!listed.Contains(Untouched + name))
            {
                panel.SetActive(listed.Contains(name));
            }
        }
    }

    public void ShowPreviousPage() => ShowPage(PreviousPage);

    /// <summary>Hides every panel, even while clips play. The current page is still the one last shown.</summary>
    public void HideAll()
    {
        foreach (var panel in panels.Values)
        {
            panel.SetActive(false);
        }
    }

    public void SetPause(bool pause) => World.Time.Scale = pause ? 0 : 1;

    protected override void Awake() => World.Set(this);

    protected override void Start()
    {
        AddPanelsBelow(Node);
        foreach (var page in Pages)
        {
            if (!pageLists.TryAdd(page.Name, [.. page.Panels]))
            {
                throw new InvalidOperationException($"The switcher {Node} has two pages named \"{page.Name}\".");
            }
        }

        ShowPage(DefaultPage);
    }

    protected override void OnDestroy() => World.Remove(this);

    private void AddPanelsBelow(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.Get<CPanel>() is { } panel && !panels.TryAdd(child.Name, panel))
            {
                throw new InvalidOperationException($"The switcher {Node} has two panels named \"{child.Name}\".");
            }

            AddPanelsBelow(child);
        }
    }

    /// <summary>A page: the names of the panels that it shows. A name after a "?" is a panel that it leaves alone.</summary>
    public sealed record Page(string Name, params IReadOnlyList<string> Panels);
}
