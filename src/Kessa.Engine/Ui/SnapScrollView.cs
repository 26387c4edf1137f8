using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>
/// A sideways scroll view that always comes to rest with one child of its content, a page, in the middle, or as near to it
/// as the ends of the content let it come.
/// </summary>
public sealed class SnapScrollView(Node content) : ScrollView(Axis.Horizontal, content)
{
    /// <summary>How far ahead a flick is followed to find the page it aims at.</summary>
    private const float FlickSeconds = 0.2f;

    private float wheelTurned;

    public event Action<int>? PageChanged;

    /// <summary>The page shown when the view starts.</summary>
    public int StartingPage { get; set; }

    /// <summary>
    /// The room before the first page and after the last. By default there is enough for each to reach the middle; a window
    /// that has room for two pages or more would show a page's width of nothing beside them, and rather takes less, so that
    /// they rest against its edges.
    /// </summary>
    public float? EndRoom { get; set; }

    public int Page { get; private set; }

    public int PageCount => Content.Children.Count;

    public void GoTo(int page)
    {
        if (PageCount == 0)
        {
            return;
        }

        var previous = Page;
        Page = Math.Clamp(page, 0, PageCount - 1);
        GlideTo(RestingOffset(Page));
        if (Page != previous)
        {
            PageChanged?.Invoke(Page);
        }
    }

    public override void OnWheel(float notches)
    {
        // A touchpad sends fractions of a notch.
        wheelTurned += notches;
        GoTo(Page - (int)wheelTurned);
        wheelTurned %= 1;
    }

    public override void OnDragEnd(Pointer pointer)
    {
        base.OnDragEnd(pointer);
        var reach = WindowLength / 2;
        var aim = Offset + Math.Clamp(Velocity * FlickSeconds, -reach, reach);
        GoTo(Enumerable.Range(0, PageCount).MinBy(page => Math.Abs(RestingOffset(page) - aim)));
    }

    protected override void Start()
    {
        if (PageCount == 0)
        {
            return;
        }

        Content.Get<Layout>()?.Padding = EndRoom ?? (WindowLength - Content.Children[0].Size.X) / 2;
        Page = Math.Clamp(StartingPage, 0, PageCount - 1);
        ScrollTo(Content.Children[Page]);
        PageChanged?.Invoke(Page);
    }

    private float RestingOffset(int page) => Math.Clamp(OffsetThatCentres(Content.Children[page]), 0, MaxOffset);
}
