using Kessa.Engine;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hud.Pages;

/// <summary>
/// Switches between pages: named sets of the panels below it, shown together while the others are hidden.
/// </summary>
/// <param name="pages">The names of each page's panels. A name after a "?" is left as it is.</param>
/// <param name="defaultPage">The page to start on, if any.</param>
public sealed class UIServer(IReadOnlyDictionary<string, string[]> pages, string? defaultPage = null) : Component
{
    private const string Untouched = "?";

    /// <summary>The switcher that woke last.</summary>
    public static UIServer? Main => World.Current.Find<UIServer>();

    public string? CurrentPage { get; private set; }

    public string? PreviousPage { get; private set; }

    /// <summary>A request while a panel is still moving is dropped.</summary>
    public void ShowPage(string? page)
    {
        if (page is null || page == CurrentPage || CPanel.IsAnyAnimating)
        {
            return;
        }

        var listed = pages[page];
        (PreviousPage, CurrentPage) = (CurrentPage, page);
        foreach (var panel in PanelsBelow(Node).Where(panel => !listed.Contains(Untouched + panel.Node.Name)).ToList())
        {
            panel.SetActive(listed.Contains(panel.Node.Name));
        }
    }

    public void ShowPreviousPage() => ShowPage(PreviousPage);

    public void HideAll() => PanelsBelow(Node).ToList().ForEach(panel => panel.SetActive(false));

    public void SetPause(bool pause) => World.Time.Scale = pause ? 0 : 1;

    protected override void Awake() => World.Set(this);

    protected override void Start() => ShowPage(defaultPage);

    protected override void OnDestroy() => World.Remove(this);

    private static IEnumerable<CPanel> PanelsBelow(Node node) =>
        node.Children.SelectMany(child => PanelsBelow(child).Prepend(child.Get<CPanel>())).OfType<CPanel>();
}
