/*
 * Tests how tween lists order and start their tweeners, alone, through a UITweenListPlayer and on
 * a popup that opens. Build makes one ProbeTweener for each delay, named by its kind and delay,
 * such as o0.3 for opening and c0.5 for closing. The probes write their rewinds and enables into
 * the shared log, which the tests compare line by line and clear between steps.
 */
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Theme;

public sealed class TweenListTests : IDisposable
{
    /// <summary>A frame of a half-second tweener is a factor of 0.033; this is well past rounding and below that.</summary>
    private const float Moved = 0.01f;

    private readonly World world = new();
    private readonly List<string> log = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_opening_list_rests_until_played_then_starts_its_latest_tweener_first_and_each_after_its_delay()
    {
        // Joining a live panel rewinds the closing tweeners and then the opening ones, and sorts
        // each group from the longest delay to the shortest.
        var (list, tweeners) = Build(world.Root, [0.1f, 0.3f, 0.2f], [0.5f]);
        Assert.Equal(["rewind c0.5", "rewind o0.3", "rewind o0.2", "rewind o0.1"], log);
        Assert.Equal(["o0.3", "o0.2", "o0.1"], list.TweenOpen.Select(Name));
        world.Run(1);
        // The one value seen is from the rewind; a second of running time must add none, so the
        // list does not start by itself.
        Assert.All(tweeners, tweener => Assert.Single(tweener.Seen));
        log.Clear();

        list.PlayTweenListOpen();

        Assert.Equal(["rewind o0.3", "enable o0.3", "rewind o0.2", "enable o0.2", "rewind o0.1", "enable o0.1"], log);
        var started = new Dictionary<string, int>();
        for (var frame = 1; frame <= 30; frame++)
        {
            world.Run();
            // The closing probe is looked at too, so it would turn up in the result if playing the
            // opening list had started it.
            foreach (var tweener in tweeners.Where(tweener => tweener.Seen[^1].Factor > Moved))
            {
                // TryAdd keeps the first frame and ignores the later ones.
                started.TryAdd(tweener.Name, frame);
            }
        }

        // At sixty frames a second, the first frame that moves after a delay of d seconds is frame 60d + 1.
        Assert.Equal(new Dictionary<string, int> { ["o0.1"] = 7, ["o0.2"] = 13, ["o0.3"] = 19 }, started);
    }

    /// <summary>
    /// The player goes through its lists in the order given, and only within a list does the
    /// longest delay come first. So c0.4 and c0.2 of the first list come before c0.1 of the second.
    /// </summary>
    [Fact]
    public void A_player_plays_the_same_list_of_each_of_its_lists_in_order()
    {
        var (first, _) = Build(world.Root, [0.1f], [0.2f, 0.4f]);
        var (second, _) = Build(world.Root, [0.3f], [0.1f]);
        var player = world.Root.Add(new UITweenListPlayer(first, second));
        log.Clear();

        player.PlayTweenListClose();
        // Copied into a list now, because the log goes on growing when the opening lists are
        // played.
        var closing = log.Where(line => line.StartsWith("enable", StringComparison.Ordinal)).ToList();
        player.PlayTweenListOpen();

        Assert.Equal(["enable c0.4", "enable c0.2", "enable c0.1"], closing);
        Assert.Equal(["enable o0.1", "enable o0.3"], log.Where(line => line.StartsWith("enable o", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_popup_that_carries_a_list_plays_its_opening_list_when_it_opens()
    {
        using var game = new TestGame();
        var popup = game.Popups.Create(PopupType.PopupCommonInfo)!;
        var (list, tweeners) = Build(popup.Node, [0.2f, 0.4f], [0.1f]);
        // The popup is created but not yet open, so its node is not live and Build has left the
        // list unattached. Adding it here must not wake it, which the empty log confirms.
        popup.Node.Add(list);
        game.Run(1);
        Assert.Empty(log);

        popup.BaseOpen();
        game.Run(0.3f);

        // The first three rewinds come from the list waking up with the popup, the rest from
        // playing the opening list.
        Assert.Equal(["rewind c0.1", "rewind o0.4", "rewind o0.2", "rewind o0.4", "enable o0.4", "rewind o0.2", "enable o0.2"], log);
        // After 0.3 seconds the probe with a delay of 0.2 has moved, the one with 0.4 is still
        // waiting, and the closing one was never enabled.
        Assert.Equal([true, false, false], tweeners.Select(tweener => tweener.Seen[^1].Factor > 0));
    }

    /// <summary>
    /// Works only for lists made by Build, whose tweeners are all probes.
    /// </summary>
    private static string Name(Kessa.Engine.Tweens.UITweener tweener) => ((ProbeTweener)tweener).Name;

    /// <summary>
    /// A panel with one probe for each delay, and a list of them. A parent that is not yet live keeps the list asleep.
    /// </summary>
    private (UITweenList List, List<ProbeTweener> Tweeners) Build(Node parent, float[] open, float[] close)
    {
        var panel = parent.AddChild("Panel");
        ProbeTweener Probe(string kind, float delay) =>
            panel.AddChild($"{kind}{delay}").Add(new ProbeTweener($"{kind}{delay}", log) { Delay = delay, Duration = 0.5f });
        var (opening, closing) = (open.Select(delay => Probe("o", delay)).ToList(), close.Select(delay => Probe("c", delay)).ToList());
        // Drops what the probes logged while being added, so the log starts with what the list
        // itself does.
        log.Clear();
        var list = new UITweenList(opening, closing);
        if (parent.IsLive)
        {
            parent.Add(list);
        }

        return (list, [.. opening, .. closing]);
    }
}
