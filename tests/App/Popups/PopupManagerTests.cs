/*
 * Exercises the popup manager through a running test game: popups are opened, covered, answered
 * and dropped, and the tests read back callbacks, sounds, texts and node positions. Most tests go
 * through the Open helper, which hooks the three answers of a popup so that they land in one
 * shared list in the order they happen. Nothing moves until the game is run, so a test sets up
 * speaker, staging or blocking first, then opens, then lets time pass, then asserts. The lobby
 * rule is also tested on its own, with bare popups that are never opened.
 */
using Kessa.App.Hub;
using Kessa.App.Popups;
using Kessa.App.Popups.Common;
using Kessa.App.Popups.Framework;
using Kessa.App.Theme;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class PopupManagerTests : IDisposable
{
    /// <summary>
    /// Popups come to rest at the middle of the screen, so 600 units to the left is clear of the
    /// ones used with it here. It serves both as a place to tap outside a popup and as the place of
    /// a scene button whose reach shows whether the scene is shielded.
    /// </summary>
    private static readonly Vector2 BesideThePopup = new(-600, 0);

    private readonly TestGame game = new();
    /// <summary>
    /// Holds the answers in the order they arrive. xUnit builds a new instance of the class for
    /// each case, so the list starts empty, and comparing the whole list also catches an answer
    /// that came twice or one that should not have come.
    /// </summary>
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("BUTTON_YES", "ok")]
    [InlineData("BUTTON_NO", "no")]
    [InlineData("ui/button-close", "close")]
    public void An_answer_counts_once_however_the_player_hammers_on_the_closing_popup(string button, string answer)
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        Open(PopupType.PopupCommonYesNo);
        game.Run(1);
        // Looked up while the popup is still open, because the later click needs the button's
        // position after the popup has begun to close.
        var yes = game.FindButton("BUTTON_YES")!;
        var presses = 0;

        game.Click(button);
        // Hooked on only after the answering click, so even in the BUTTON_YES row the first press
        // is not counted. The expected 0 therefore means that the second click, aimed at the
        // button's position, never reached it.
        yes.Clicked += () => presses++;
        game.Click(yes.Node.WorldPosition);
        game.PressBack();
        game.Click(BesideThePopup);
        game.Run(1);

        Assert.Equal([answer], heard);
        Assert.Equal((0, PopupType.PopupNone), (presses, game.Popups.CurrentPopupType));

        // It rings as it opens, and once more only when it is shut without an answer.
        Assert.Equal(
            (1, answer == "close" ? 1 : 0),
            (Heard(speaker, SFXIndex.ZoomPopupShow), Heard(speaker, SFXIndex.PopupHideAfterClick)));
    }

    /// <summary>Whatever else it holds, an answered popup takes no more clicks while it slides away.</summary>
    [Fact]
    public void A_popup_sliding_away_takes_no_click_on_anything_it_holds()
    {
        var popup = Open(PopupType.PopupCommonInfo);
        var other = popup.MainView.AddButton(
            "BUTTON_PLAY", ButtonColour.Green, new Vector2(0, 300), () => heard.Add("play"), new Vector2(1200, 700));
        game.Run(1);

        // Wide and tall, so that it is still under the pointer as the slide ends.
        popup.OnEventOK();
        game.Run(0.1f);
        var point = new Vector2(0, -200);
        // Guards the setup: unless the button lies under the point and the popup still exists a
        // tenth of a second into the slide, the click below would hit nothing and the test would
        // pass without proving anything.
        Assert.True(AreaOf(other.Node).Contains(point) && !popup.Node.IsDestroyed);
        game.Click(point);
        game.Run(1);

        Assert.Equal(["ok"], heard);
    }

    /// <summary>The words stay the question's own after another popup has covered it and gone.</summary>
    [Theory]
    [InlineData("Leave", "Leave the level?", "Stay", "", "Leave|Leave the level?|No|Stay")]
    [InlineData("Leave", "Leave the level?", "", "Go on", "Go on|Leave|Leave the level?|Yes")]
    [InlineData(null, null, null, null, "No|Notice|Yes")]
    public void A_question_may_word_its_own_answers_and_keeps_the_usual_word_for_one_left_empty(
        string? title, string? message, string? yes, string? no, string shown)
    {
        var question = game.Popups.Create<PopupCommonYesNo>(PopupType.PopupCommonYesNo);
        question.Open(title, message, yes, no);
        question.SetNegativeEvent(() => heard.Add("no"));
        game.Run(1);
        Assert.Equal(shown, Shown());

        // Opens a message over the question and dismisses it in the same step, so the question is
        // covered and uncovered once. Its texts must then match the first reading, which fails if
        // coming back restores the usual words over the question's own.
        game.Popups.Open(PopupType.PopupCommonInfo)!.OnEventNegative();
        game.Run(1);
        Assert.Equal(shown, Shown());
        game.Click("BUTTON_NO");
        Assert.Equal(["no"], heard);

        // Drops empty labels and sorts the rest by ordinal value, so the expected string does not
        // depend on the order of the nodes. In the row of nulls the missing message leaves no
        // entry, while the title falls back to Notice: No|Notice|Yes.
        string Shown() => string.Join('|', game.Texts.Where(text => text.Length > 0).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Retry", "Retry")]
    [InlineData("", "OK")]
    [InlineData(null, "OK")]
    public void A_message_says_ok_unless_it_is_given_its_own_word(string? button, string shown)
    {
        game.Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "News", "A new episode", button);
        game.Run(1);

        Assert.Contains(shown, game.Texts);
        // Checks the other direction too: with Retry given, no OK may be left anywhere, while an
        // empty or null word must bring OK back.
        Assert.Equal(shown == "OK", game.Texts.Contains("OK"));
    }

    [Fact]
    public void A_popup_knows_when_it_was_last_opened()
    {
        var below = Open(PopupType.PopupCommonYesNo);
        var opened = below.PopupOpenDateTime;
        Assert.Equal(game.World.Time.LocalNow, opened);

        game.Run(60);
        var above = Open(PopupType.PopupCommonInfo);
        Assert.Equal((opened, game.World.Time.LocalNow), (below.PopupOpenDateTime, above.PopupOpenDateTime));
        game.Run(30);
        above.OnEventNegative();

        // Closing the upper popup makes the lower one current again and stamps it with the present
        // time, whereas opening the upper one had left its stamp alone. That is 60 + 30 = 90
        // seconds after the first opening, and the range below allows one second either way.
        Assert.Equal(game.World.Time.LocalNow, below.PopupOpenDateTime);
        Assert.InRange(below.PopupOpenDateTime - opened, TimeSpan.FromSeconds(89), TimeSpan.FromSeconds(91));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.5f, false)]
    public void The_last_parts_of_a_popup_wait_for_the_delay_of_their_own(float delay, bool isUpEarly)
    {
        // Create gives a built popup that has not been opened, which leaves room to change its
        // staging. The part and its delay must be in place before BaseOpen starts the animation.
        var popup = game.Popups.Create(PopupType.PopupCommonInfo)!;
        var part = popup.MainView.AddChild("Part");
        popup.Staging.ListTweenObjects.Add(part);
        popup.Staging.ListTweenObjectsDelay = delay;
        popup.BaseOpen();

        game.Run(0.7f);
        // At 0.7 s the part is either fully up or has not started at all. The extra delay of 0.5 s
        // moves the whole spring, so the same part is at zero here and at full scale by 1.2 s.
        Assert.Equal(isUpEarly ? Vector2.One : Vector2.Zero, part.Scale);
        game.Run(0.5f);
        Assert.Equal(Vector2.One, part.Scale);
    }

    /// <summary>
    /// A popup that slides in springs its parts up 0.2 s late, but rings on time: the buttons at once, the staged parts
    /// after the first one's delay, the close button and the listed parts after the last staged part, one by one.
    /// </summary>
    [Fact]
    public void The_parts_of_a_popup_spring_up_group_by_group_each_with_its_sound()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        var popup = game.Popups.Create(PopupType.PopupCommonInfo)!;
        var staging = popup.Staging;
        var view = popup.MainView;
        var (early, late, hidden) = (view.AddChild("Early"), view.AddChild("Late"), view.AddChild("Hidden"));
        hidden.Active = false;
        // The hidden part has the longest delay on purpose. If an inactive part counted as the
        // last staged one, the close button and the listed parts would wait for its 0.9 s instead
        // of following the part at 0.5 s.
        staging.TweeningObjects.AddRange([new(early, Delay: 0.3f), new(late, Delay: 0.5f), new(hidden, Delay: 0.9f)]);
        staging.ListTweenObjects.AddRange([view.AddChild("First"), view.AddChild("Last")]);
        // The order of this array is the order of the digits in the last assertion: the answer
        // button, early, late, the close button, then the two listed parts.
        Node[] parts = [.. staging.DefaultTweeningButtons, early, late, .. staging.CloseTweeningButtons, .. staging.ListTweenObjects];
        var names = new Dictionary<string, string>
        {
            [SoundClips.ByIndex[SFXIndex.PopupOpenEffectLow]] = "low",
            [SoundClips.ByIndex[SFXIndex.PopupOpenEffectMid]] = "mid",
            [SoundClips.ByIndex[SFXIndex.PopupOpenEffectHigh]] = "high",
        };

        // The voice count is taken before BaseOpen, so a sound started by the opening itself is
        // still seen as new in the first frame of the loop.
        var (start, before) = (game.World.Time.Elapsed, speaker.Voices.Count);
        popup.BaseOpen();
        // This local list hides the field of the same name for the rest of the test; it holds
        // sounds with their times, not answers.
        var (heard, sprang) = (new List<(int Tenths, string Name)>(), new Dictionary<Node, int>());
        for (var frame = 0; frame < 80; frame++)
        {
            game.Run();
            // Time since the opening in tenths of a second. The clock has already moved by one
            // frame when the first reading is taken, so that frame is subtracted and whatever
            // happens in it counts as 0.
            var at = (int)Math.Round((game.World.Time.Elapsed - start - WorldRuns.Frame) * 10);
            heard.AddRange(speaker.Voices.Skip(before).Where(voice => names.ContainsKey(voice.Clip))
                .Select(voice => (at, names[voice.Clip])));
            before = speaker.Voices.Count;
            // Notes the first frame in which a part has any scale; the key check keeps later
            // frames from overwriting it. A part that never appears is reported as -1 in the final
            // string.
            foreach (var part in parts.Where(part => part.Scale.X > 0 && !sprang.ContainsKey(part)))
            {
                sprang[part] = at;
            }
        }

        Assert.Equal(
            "0 low, 3 mid, 6 high, 7 high, 7 low", string.Join(", ", heard.Order().Select(sound => $"{sound.Tenths} {sound.Name}")));
        // Traced with the 0.2 s of lateness: the answer button at 0 + 0.2, early at 0.3 + 0.2,
        // late at 0.5 + 0.2. The close button and the first listed part follow together at 0.8 and
        // the last listed part at 0.9. The sounds above do not have the lateness, hence a ring at
        // 3 for a part that springs at 5.
        Assert.Equal("2 5 7 8 8 9", string.Join(' ', parts.Select(part => sprang.GetValueOrDefault(part, -1))));
    }

    [Fact]
    public void A_popup_slides_up_from_below_the_screen_and_back_down_when_it_is_answered()
    {
        var popup = Open(PopupType.PopupCommonInfo);
        game.Run();
        Assert.True(popup.Node.Position.Y < -game.World.Screen.Size.Y / 2);
        game.Run(1);
        Assert.Equal(Vector2.Zero, popup.Node.Position);

        popup.OnEventOK();
        // The way out is short: 0.15 s after the answer the middle of the popup is already below
        // the lower edge. Tests that need a popup still on its way out run for 0.1 s instead.
        game.Run(0.15f);

        Assert.True(popup.Node.Position.Y < -game.World.Screen.Size.Y / 2);
    }

    /// <summary>A popup without buttons, or without a close button, rings none of their sounds.</summary>
    [Fact]
    public void A_popup_rings_only_for_the_parts_that_it_has()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        var popup = game.Popups.Create(PopupType.PopupCommonInfo)!;
        // With both lists emptied before the opening and no other parts staged, no group is left
        // to ring for, so all three opening sounds must stay at zero.
        popup.Staging.DefaultTweeningButtons.Clear();
        popup.Staging.CloseTweeningButtons.Clear();

        popup.BaseOpen();
        game.Run(1);

        SFXIndex[] rings = [SFXIndex.PopupOpenEffectLow, SFXIndex.PopupOpenEffectMid, SFXIndex.PopupOpenEffectHigh];
        Assert.All(rings, ring => Assert.Equal(0, Heard(speaker, ring)));
    }

    [Fact]
    public void The_veil_dims_the_scene_and_stays_under_a_popup_that_opens_as_the_last_one_goes()
    {
        game.World.Root.AddButton("BUTTON_PLAY", ButtonColour.Green, BesideThePopup, () => { });
        // The veil is a child of the manager's own node, not of a popup, so one reference stays
        // good while one popup goes and the next one opens.
        var veil = game.Popups.Node.Children.Single(node => node.Name == "Veil");
        Open(PopupType.PopupCommonInfo);
        game.Run(0.3f);
        Assert.Equal((true, 0.6f), (veil.Active, veil.Alpha));

        game.Popups.CurrentPopup!.OnEventNegative();
        // A tenth of a second is too short for the first popup to be gone, so the second opens
        // while the first is still leaving. The veil must end at its full 0.6 again and must not
        // finish going out with the first popup.
        game.Run(0.1f);
        Open(PopupType.PopupCommonYesNo);
        game.Run(0.5f);

        Assert.Equal((true, 0.6f), (veil.Active, veil.Alpha));
        Assert.Null(game.FindButton("BUTTON_PLAY"));
    }

    [Fact]
    public void A_popup_told_not_to_dim_leaves_the_scene_within_reach_at_once()
    {
        game.World.Root.AddButton("BUTTON_PLAY", ButtonColour.Green, BesideThePopup, () => { });
        Open(PopupType.PopupCommonInfo);
        game.Run(1);
        Assert.Null(game.FindButton("BUTTON_PLAY"));

        // Only the show flag is off; touches are still set to be blocked. The scene button is
        // nevertheless found one frame later, so hiding the veil is enough to open the scene to
        // clicks.
        game.Popups.CurrentPopup!.SetBlocking(touchBlock: true, show: false);
        game.Run();

        Assert.NotNull(game.FindButton("BUTTON_PLAY"));
    }

    /// <summary>
    /// Two important greetings leave no room for the piggy bank, which goes unseen; the last kept one shows, with its
    /// own blocking, and the one under it comes back when it closes.
    /// </summary>
    [Fact]
    public void The_lobby_drops_the_greetings_beyond_its_room_unseen_and_shows_the_top_one_that_stays()
    {
        game.World.Root.AddButton("BUTTON_PLAY", ButtonColour.Green, BesideThePopup, () => { });
        var popups = game.Popups;
        Greet(PopupType.PopupCommonYesNo);
        Greet(PopupType.PopupCommonInfo).SetBlocking(touchBlock: true, show: false);
        var piggyBank = Greet(PopupType.PopupPiggyBank);
        piggyBank.Gone += () => heard.Add("gone");

        popups.ShowArrangedPopupAtLobby();
        game.Run(1);

        Assert.Equal((PopupType.PopupCommonInfo, true), (popups.CurrentPopupType, piggyBank.Node.IsDestroyed));
        // The dropped greeting raises Gone but none of its three answers, so code that must run
        // however a popup ends belongs on Gone and not on an answer.
        Assert.Equal(["gone"], heard);
        Assert.Contains("OK", game.Texts);
        Assert.NotNull(game.FindButton("BUTTON_PLAY"));
        popups.CurrentPopup!.OnEventNegative();
        Assert.Equal(PopupType.PopupCommonYesNo, popups.CurrentPopupType);

        // Marks the popup for the lobby as it is created and hooks the answers before opening it.
        // Which of the greetings stay is settled only by the arranging call after all three have
        // been made.
        Popup Greet(PopupType type)
        {
            var popup = popups.Create(type, checkingLobbyPriority: true)!;
            popup.SetOKEvent(() => heard.Add("ok")).SetNegativeEvent(() => heard.Add("no"))
                .SetCloseEvent(() => heard.Add("close"));
            popup.BaseOpen();
            return popup;
        }
    }

    [Fact]
    public void A_frame_has_its_title_on_its_top_edge_its_close_button_in_its_corner_and_its_buttons_at_its_foot()
    {
        game.Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "News", "A new episode");
        game.Run(1);
        var close = game.FindButton("ui/button-close")!.Node;
        var (panel, ok) = (close.Parent!, game.FindButton("BUTTON_OK")!.Node);
        // Offsets are measured from the panel's middle with y pointing up, so half.Y is the top
        // edge and -half.Y the foot. The ribbon behind the title may span from half of the panel's
        // width to 80% of it, and both buttons must lie in the outer quarter on their side.
        var (middle, half) = (panel.WorldPosition, panel.Size / 2);
        var title = game.All<Label>().Single(label => label.Text == "News").Node;

        Assert.InRange(title.WorldPosition.Y - middle.Y, half.Y - 40, half.Y + 40);
        Assert.InRange(title.Parent!.Size.X, half.X, panel.Size.X * 0.8f);
        Assert.InRange(close.WorldPosition.X - middle.X, half.X / 2, half.X);
        Assert.InRange(close.WorldPosition.Y - middle.Y, half.Y / 2, half.Y);
        Assert.InRange(ok.WorldPosition.Y - middle.Y, -half.Y, -half.Y / 2);
    }

    [Fact]
    public void The_connection_lost_notice_shows_its_picture_beside_its_message()
    {
        var popup = Open(PopupType.PopupConnectionLost);
        game.Run(1);

        // The filter accepts every node, inactive ones included. The two areas are compared in
        // world units because picture and message may have different parents.
        var parts = popup.Node.SelfAndBelow(_ => true).ToList();
        var picture = AreaOf(parts.Single(node => node.Name == "ui/no-connection"));
        var message = AreaOf(parts.Single(node => node.Name == "PopupConnectionLost_Message"));
        Assert.True(picture.Max.X < message.Min.X);
        Assert.Contains("OK", game.Texts);
    }

    /// <summary>
    /// A popup under another may answer; it goes, and the one on top stays as it is, not opened again.
    /// </summary>
    [Fact]
    public void A_covered_popup_that_answers_goes_and_leaves_the_one_on_top_as_it_is()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        var below = Open(PopupType.PopupCommonYesNo);
        var above = Open(PopupType.PopupCommonInfo);
        game.Run(1);
        // Counted once both popups have opened, so any rise after the lower one has answered would
        // mean that the upper one was opened a second time.
        var shows = Heard(speaker, SFXIndex.ZoomPopupShow);

        below.OnEventNegative();
        game.Run(1);

        Assert.Equal((true, above), (below.Node.IsDestroyed, game.Popups.CurrentPopup));
        Assert.Equal(["no"], heard);
        Assert.Equal(shows, Heard(speaker, SFXIndex.ZoomPopupShow));
        above.OnEventNegative();
        Assert.Equal(PopupType.PopupNone, game.Popups.CurrentPopupType);
    }

    [Fact]
    public void A_tap_beside_the_popups_closes_nothing_while_that_is_switched_off()
    {
        // The switch belongs to the manager and not to a popup: it is set before the popup opens,
        // and switching it back on works for the popup that is already there.
        game.Popups.DisableBackCloseEvent();
        Open(PopupType.PopupCommonInfo);
        game.Run(1);
        game.Click(BesideThePopup);
        game.Run(1);
        Assert.Equal(PopupType.PopupCommonInfo, game.Popups.CurrentPopupType);

        game.Popups.EnableBackCloseEvent();
        game.Click(BesideThePopup);
        game.Run(1);

        Assert.Equal(["close"], heard);
    }

    [Fact]
    public void A_close_button_rises_to_its_place_from_the_other_side_of_the_middle()
    {
        var button = game.World.Root.AddChild("ui/button-close", new Vector2(250, 150));
        button.Add(new AnimatePopupCloseButton());
        game.Run();
        // The start mirrors the height about the middle: a button placed at y = 150 begins near
        // -150. After 0.2 s it is still on its way, and after 0.4 s it must stand exactly on its
        // own position, with x unchanged.
        Assert.InRange(button.Position.Y, -150, -100);

        game.Run(0.2f);
        Assert.InRange(button.Position.Y, -100, 149);
        game.Run(0.2f);
        Assert.Equal(new Vector2(250, 150), button.Position);
    }

    [Fact]
    public void Asking_for_the_popup_on_top_gives_it_again_unless_it_is_closing()
    {
        var first = Open(PopupType.PopupCommonInfo);
        Assert.Same(first, Open(PopupType.PopupCommonInfo));

        first.OnEventOK();
        var second = Open(PopupType.PopupCommonInfo);

        // The second Open returned the same popup and set its handlers again, yet one answer is
        // heard once: setting a handler replaces the earlier one and does not add to it.
        Assert.Equal(["ok"], heard);
        game.Run(1);
        Assert.NotSame(first, second);
        Assert.Same(second, game.Popups.CurrentPopup);
    }

    /// <summary>
    /// A type that no popup serves gives none, over an open popup too, and its opener opens nothing. Every popup that
    /// is served stands wholly on the screen, its panels and their ribbons too.
    /// </summary>
    [Fact]
    public void Every_type_but_none_is_served_by_a_popup_of_that_type_and_any_other_gives_none()
    {
        FakeLevel.In(game);
        var types = Enum.GetValues<PopupType>().Where(type => type is not (PopupType.PopupNone or PopupType.Max));
        Assert.Equal((int)PopupType.Max, types.Count() + 1);
        var screen = game.World.Root.Bounds;
        foreach (var type in types)
        {
            var popup = game.Popups.Open(type)!;
            Assert.Equal(type, popup.PopupType);

            // Where they come to rest, once the popup has slid in. The goals of a level pass by on their own.
            var framed = popup.Node.SelfAndBelow(node => node.Active && type != PopupType.PopupGameMessageStart)
                .Where(node => node.Name is "ui/panel" or "ui/ribbon").Select(AreaOf)
                .Select(area => new Rect(area.Min - popup.Node.Position, area.Max - popup.Node.Position));
            // An area equals its overlap with the screen only when no part of it sticks out. No
            // frame has run since the opening, so the popup's own offset was subtracted to judge
            // the panels where they will rest.
            Assert.All(framed, area => Assert.True(area == area.Intersect(screen), $"{type} reaches {area}"));
            game.Popups.CloseAllPopup();
        }

        var open = game.Popups.Open(PopupType.PopupSetting);
        // The number 4 has no named type, since the loop above has opened each named one with
        // success. Refusing these three must also leave the settings popup on top untouched.
        PopupType[] unserved = [PopupType.PopupNone, PopupType.Max, (PopupType)4];
        Assert.All(unserved, type => Assert.Null(game.Popups.Create(type)));
        Assert.All(unserved, type => Assert.Null(game.Popups.Open(type)));
        Assert.Null(game.Popups.OpenCommonPopup((PopupType)4, "title", "message"));
        Assert.Same(open, game.Popups.CurrentPopup);
    }

    [Fact]
    public void A_covered_popup_comes_back_whole_and_with_its_own_blocking()
    {
        var below = Open(PopupType.PopupCommonYesNo).SetBlocking(touchBlock: false, show: true);
        // Stops a quarter of a second in, just after the buttons have begun to spring up, so the
        // popup is covered in the middle of its animation. The last assertion checks that this
        // does not leave a button at part of its size.
        game.Run(0.25f);
        Open(PopupType.PopupCommonInfo).OnEventNegative();
        Assert.Same(below, game.Popups.CurrentPopup);
        Open(PopupType.PopupCommonInfo);
        game.Run(1);
        Assert.DoesNotContain("Yes", game.Texts);

        game.Click(BesideThePopup);
        game.Run(2);
        // The same tap that closed the message now meets the question, which was opened without
        // touch blocking. It must do nothing, which also shows that the blocking of the covering
        // popup was not carried over.
        game.Click(BesideThePopup);
        game.Run(1);

        Assert.Equal(["no", "close"], heard);
        Assert.Same(below, game.Popups.CurrentPopup);
        Assert.Equal(Vector2.One, game.FindButton("BUTTON_YES")!.Node.Scale);
    }

    [Fact]
    public void The_scene_is_shielded_from_the_first_frame_until_all_popups_are_dropped_without_callbacks()
    {
        game.World.Root.AddButton("BUTTON_PLAY", ButtonColour.Green, BesideThePopup, () => { });
        Open(PopupType.PopupCommonYesNo).Gone += () => heard.Add("gone");
        Open(PopupType.PopupCommonInfo);
        // No frame has been run since the popups opened, so the shield must be up as part of
        // opening and may not wait for the veil to fade in.
        Assert.Null(game.FindButton("BUTTON_PLAY"));

        game.Popups.CloseAllPopup();
        game.Run(0.4f);

        Assert.Equal(["gone"], heard);
        Assert.NotNull(game.FindButton("BUTTON_PLAY"));
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_unless_that_forbids_it_or_something_is_loading()
    {
        Open(PopupType.PopupCommonYesNo).SetDisableBackKey();
        Open(PopupType.PopupCommonInfo);
        UIManager.Instance.ShowLoading();
        Assert.Equal(PopupType.PopupCommonInfo, OnTopAfterBack());

        UIManager.Instance.HideLoading();
        Assert.Equal(PopupType.PopupCommonYesNo, OnTopAfterBack());
        Assert.Equal(PopupType.PopupCommonYesNo, OnTopAfterBack());

        // Presses back once, then runs a second so that a popup which does close is gone. The
        // three calls in turn meet a loading screen, a popup that may be closed and one that
        // forbids it.
        PopupType OnTopAfterBack()
        {
            game.PressBack();
            game.Run(1);
            return game.Popups.CurrentPopupType;
        }
    }

    /// <summary>
    /// Each mark is a priority digit, and ! makes it important. In 1 5! 0 2 the important 5 takes
    /// one of two places and 0, the lowest number, takes the other, so 1 and 2 go. Three important
    /// ones go beyond two and all stay, but leave no place for 0.
    /// </summary>
    [Theory]
    [InlineData("1 5! 0 2", "1 2")]
    [InlineData("3! 2! 1! 0", "0")]
    [InlineData("7 3 5", "7")]
    public void The_lobby_keeps_every_important_popup_and_others_by_priority_up_to_two(string queue, string dropped)
    {
        // Reads one character as the priority, so a queue can only hold single digits. The lambda
        // states Popup as its return type to make this a list of Popup and not of Greeting.
        var popups = queue.Split(' ').Select(Popup (mark) => new Greeting(mark[0] - '0', mark.EndsWith('!'))).ToList();

        Assert.Equal(
            dropped, string.Join(' ', LobbyArrangement.Surplus(popups).Select(popup => popup.PriorityAtLobby)));
    }

    /// <summary>
    /// Carries the node's local bounds through its full transform, so the position and scale of its
    /// parents count and areas of nodes from different branches can be compared.
    /// </summary>
    private static Rect AreaOf(Node node) => node.Bounds.Transform(node.LocalToWorld);

    /// <summary>
    /// Matches by clip and not by index, so two indexes that share a clip would be counted
    /// together.
    /// </summary>
    private static int Heard(FakeSpeaker speaker, SFXIndex sound) =>
        speaker.Started.Count(clip => clip == SoundClips.ByIndex[sound]);

    /// <summary>
    /// Hooks the answers after the popup is open, and again when the popup on top is handed back.
    /// The type must be one that is served, as an unserved one gives null and the chained calls
    /// would throw.
    /// </summary>
    private Popup Open(PopupType type) => game.Popups.Open(type)!
        .SetOKEvent(() => heard.Add("ok"))
        .SetNegativeEvent(() => heard.Add("no"))
        .SetCloseEvent(() => heard.Add("close"));

    /// <summary>
    /// Carries just the two values that the lobby rule sorts by. It builds no content because these
    /// popups are only arranged, never shown.
    /// </summary>
    private sealed class Greeting : Popup
    {
        public Greeting(int priority, bool isImportant) =>
            (PriorityAtLobby, ImportantPriorityAtLobby) = (priority, isImportant);

        protected override void Build()
        {
        }
    }
}
