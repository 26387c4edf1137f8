using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Theme;

/// <summary>
/// The tweeners that bring a popup's parts in when it opens, and take them out when it closes. They rest, switched off
/// and rewound, until a list is played; each then waits out its own delay.
/// </summary>
public sealed class UITweenList(IEnumerable<UITweener> open, IEnumerable<UITweener> close) : Component
{
    /// <summary>Played when the popup opens, latest starter first once the list has woken.</summary>
    public List<UITweener> TweenOpen { get; } = [.. open];

    public List<UITweener> TweenClose { get; } = [.. close];

    public void PlayTweenListOpen() => Play(TweenOpen);

    public void PlayTweenListClose() => Play(TweenClose);

    protected override void Awake()
    {
        SortLatestFirst(TweenOpen);
        SortLatestFirst(TweenClose);
        Settle(TweenClose);
        Settle(TweenOpen);
    }

    private static void SortLatestFirst(List<UITweener> tweeners)
    {
        // Stable, so that tweeners of one delay keep the order the template gave them.
        var sorted = tweeners.OrderByDescending(static tweener => tweener.Delay).ToList();
        tweeners.Clear();
        tweeners.AddRange(sorted);
    }

    private static void Settle(List<UITweener> tweeners)
    {
        foreach (var tweener in tweeners)
        {
            tweener.Enabled = false;
            tweener.ResetToBeginning();
        }
    }

    private static void Play(List<UITweener> tweeners)
    {
        foreach (var tweener in tweeners)
        {
            tweener.ResetToBeginning();
            tweener.Enabled = true;
        }
    }
}
