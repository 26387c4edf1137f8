/*
 * Plays story dialogs, the ending of an episode and the blueprint in a simulated game, and samples
 * nodes, sounds and logged events as time passes. Say, Talk and Converse open a dialog from rows
 * made on the spot; other tests replace the dialog table and go through the lobby's Story. The
 * ending is reached by one path: HasBuilt leaves out the last object, DropTool and Choose build
 * it, and the closing dialog is skipped. A FakeSpeaker has to be set as the output before the
 * sounds that a test wants to count.
 */
using System.Globalization;
using Kessa.App.Characters;
using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.BuildUp.Story;
using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;
using Kessa.Sdl.Rendering;
using Kessa.Tests.Support;
using Kessa.Tools.Gallery;

namespace Kessa.Tests.App.Meta.BuildUp;

public sealed class StoryTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Read afresh on each use, so it can serve as a condition inside RunUntil.
    /// </summary>
    private PopupType OnTop => game.Popups.CurrentPopupType;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_completes_a_line_the_next_moves_on_and_an_empty_line_can_be_passed()
    {
        // The tag in braces must not show up in the text, and the second line is empty on purpose.
        Say("{sound:a:b}Hello there, everybody", "", "Goodbye");
        // Texts is searched for a whole label, so "He" matches only while the line is two letters
        // long. The click therefore lands in the middle of the typing.
        game.RunUntil(() => game.Texts.Contains("He"));
        game.Click(Vector2.Zero);
        game.Run(2);
        Assert.Contains("Hello there, everybody", game.Texts);

        Assert.Contains("Goodbye", game.ReadDialog());
        Assert.Equal(PopupType.PopupNone, OnTop);
    }

    [Fact]
    public void A_dialog_that_the_lobbys_greetings_cover_is_read_after_them()
    {
        // Leaving object 0 unbuilt keeps something for the player to do; its pin has to be open
        // once the dialog is read.
        game.HasBuilt(2, except: 0);
        (game.Player.Levels.CurrentLevelNo, game.Player.UserName) = (25, "Sam");
        game.World.Preferences.SetBool("FirstWinningStreakEventInfo", false);
        game.Restart().EnterLobby(withOpeningStory: true);
        game.WaitForPopup(PopupType.PopupStarterPack);
        game.Run(5);
        // Closes the greeting that lies over the dialog, so that the dialog can be read.
        game.PressBack();

        game.ReadDialog();

        Assert.True(game.OpenPin(0).IsOpen);
    }

    [Fact]
    public void A_long_line_shrinks_to_fit_its_bubble_and_is_broken_beforehand_so_that_no_word_jumps_down_as_it_is_typed()
    {
        // Fitting and measuring text needs a renderer, and the Measure call below relies on it.
        game.World.UseRenderer();
        var line = string.Join(' ', Enumerable.Repeat("The ducks have opinions about the wallpaper again.", 5));
        Say(line);
        game.RunUntil(() => game.World.Named("Bubble").Any());
        var body = game.World.Named("Bubble").Single().Children.Single(node => node.Name == "Body");
        var text = body.Children.Where(node => node.Name == "Text").Select(node => node.Get<Label>()!).Single();
        List<string> typed = [];
        List<float> tops = [];
        // The condition doubles as a probe: it records the text and its top edge each time it is
        // asked, until the line is complete.
        game.RunUntil(() =>
        {
            typed.Add(text.Text);
            if (text.Text.Length > 0)
            {
                // The label's position is its middle, so half the measured height is added to get
                // the top: a text 60 high centred on 10 has its top at 40. An empty text has no
                // first line to follow and is passed over.
                tops.Add(text.Node.Position.Y + (game.World.Renderer!.Measure(text.Text, text.Style, text.Node.Size.X).Y / 2));
            }

            // The line breaks put in for the bubble are turned back into spaces, or the text would
            // never equal the line that was said.
            return text.Text.ReplaceLineEndings(" ") == line;
        });

        var whole = typed[^1];
        Assert.Contains('\n', whole);
        // If a break were added only when a word ran over, some shorter stage would have a space
        // where the whole text has a break and would not be its beginning.
        Assert.All(typed, part => Assert.StartsWith(part, whole, StringComparison.Ordinal));
        // Five sentences still fit above the smallest size of 14, which the next test reaches with
        // twenty.
        Assert.InRange(text.Style.Size, 15, 29);

        // The first line is typed where it stands in the whole text, and stays there as the lines below it come.
        Assert.InRange(tops.Max() - tops.Min(), 0, 0.5f);
    }

    [Fact]
    public void A_line_too_long_for_the_bubble_at_any_size_is_set_no_smaller_than_the_smallest_type()
    {
        game.World.UseRenderer();
        var text = Typed(Say(string.Join(' ', Enumerable.Repeat("The ducks have opinions about the wallpaper again.", 20))));
        game.RunUntil(() => text.Text.Length > 0);

        Assert.Equal(14, text.Style.Size);
    }

    [Fact]
    public void Skip_ends_the_dialog_even_before_its_first_line_and_leaves_other_animations_alone()
    {
        // A move this long is still under way after the skip, unless the skip stops animations
        // that are not its own.
        var other = game.World.Root.AddChild("Other").MoveTo(Vector2.One, 60);
        Say("One", "Two");
        game.SkipDialog();

        Assert.Equal((PopupType.PopupNone, true), (OnTop, other.IsRunning));
    }

    [Fact]
    public void A_skip_stops_the_line_where_it_was()
    {
        var dialog = Say("Hello there, everybody");
        var text = Typed(dialog);
        game.RunUntil(() => text.Text == "Hel");
        // The click goes to the button's position, and the text is read directly after it, to
        // catch the line as the skip left it.
        game.Click(Part(dialog, "Dialog_Skip").WorldPosition);
        var typed = text.Text;
        game.Run(0.3f);

        // Two things could go wrong: the skip might complete the line as an ordinary click does,
        // or the typing might run on behind it. This check covers the first and the next one the
        // second.
        Assert.NotEqual("Hello there, everybody", typed);
        Assert.Equal(typed, text.Text);
    }

    [Fact]
    public void The_bars_bring_the_skip_button_on_the_upper_one_and_the_hint_on_the_lower_and_leave_without_them()
    {
        var dialog = Say("One");
        var (skip, hint, bubble) = (Part(dialog, "Dialog_Skip"), Part(dialog, "Dialog_TouchToContinue"), Part(dialog, "Bubble"));
        // Both bars share one name, so they are told apart by height once they have come in.
        var bars = dialog.Node.SelfAndBelow(_ => true).Where(node => node.Name == "ui/white").ToList();
        game.Run(3.5f); // The bars take a second; the hint comes after two, over one.
        var (top, bottom) = (bars.MaxBy(bar => bar.WorldPosition.Y)!, bars.MinBy(bar => bar.WorldPosition.Y)!);
        Assert.Equal((1, 1), (top.Scale.Y, bottom.Scale.Y));

        // Half of each bar lies beyond the screen's edge.
        var (topEdge, bottomEdge) = (top.WorldPosition.Y, bottom.WorldPosition.Y);
        Assert.InRange(skip.WorldPosition.Y, topEdge - (top.FullSize.Y / 2), topEdge);
        Assert.InRange(hint.WorldPosition.Y, bottomEdge, bottomEdge + (bottom.FullSize.Y / 2));
        Assert.True(hint.Alpha > 0.6f, $"The hint shows at {hint.Alpha}.");
        Assert.DoesNotContain(game.Popups.Node.Children, child => child is { Name: "Veil", IsLive: true });

        var isLeaving = false;
        dialog.Leaving += () => isLeaving = true;
        // The dialog has a single line and it is fully typed by now, so this click ends the dialog
        // and raises Leaving at once.
        game.Click(Vector2.Zero);
        Assert.True(isLeaving);
        Assert.Equal((false, false), (skip.IsLive, hint.IsLive));

        // Before the bars are gone, so are the speaker and the bubble.
        game.Run(0.5f);
        // The order of leaving matters: the bubble has shrunk to nothing while the dialog is not
        // yet closing, and the bars go last.
        Assert.Equal((false, Vector2.Zero), (dialog.IsClosing, bubble.Scale));
        Assert.Empty(game.World.Named("MainChar_1"));
        game.RunUntil(() => dialog.IsClosing);
        Assert.Equal((0, 0), (top.Scale.Y, bottom.Scale.Y));
    }

    /// <summary>
    /// After the first episode the second becomes current. After the fourth there is none to
    /// follow, so the number stays at 4 and everything counts as cleared.
    /// </summary>
    [Theory]
    [InlineData(1, 13, 2, false)]
    [InlineData(4, 93, 4, true)]
    public void An_ending_cut_short_is_played_at_the_next_start_and_pays_once(
        int episodeNo, int lastObject, int current, bool allCleared)
    {
        game.HasBuilt(episodeNo, except: lastObject);
        game.EnterLobby().DropTool(lastObject);
        game.Player.Wallet.SoftCoin = 5000;
        game.Choose(1);
        game.Click("Dialog_Skip");
        // Taken after the last object is paid for, so that the reward is the only difference left
        // at the end.
        var gold = game.Player.Wallet.SoftCoin;
        // Four seconds into the ending, and before its reward, the game is killed.
        game.Run(4);

        game.Kill().EnterLobby();
        Assert.Equal(episodeNo, game.Home().EpisodeNo);
        game.Click("Dialog_Skip");
        game.WaitForPopup(PopupType.PopupRewardItems);
        // The reward popup is up but not claimed when the game is killed again.
        game.Run();

        game.Kill().EnterLobby();
        Assert.NotEqual(PopupType.PopupEpisodeDialog, OnTop);
        var episodes = game.Player.Episodes;
        Assert.Equal((current, allCleared), (episodes.CurrentEpisodeNo, episodes.AllClearedEpisode));
        // The exact sum shows that the reward was paid although it was not claimed, and that the
        // broken-off first ending did not pay as well.
        Assert.Equal(gold + 100, game.Player.Wallet.SoftCoin);
    }

    [Fact]
    public void A_dialog_opens_with_the_popup_sound_and_leaves_without_the_closing_one()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        Say("Hello");
        Assert.Contains(SoundClips.ByIndex[SFXIndex.ZoomPopupShow], speaker.Started);

        game.ReadDialog();
        game.Run(1);
        // Single fails on a second start too, so the dialog's own sound may be heard just once.
        Assert.Single(speaker.Started, clip => clip == SoundClips.ByIndex[SFXIndex.EpisodeOpenDialog]);

        Assert.Equal(PopupType.PopupNone, OnTop);
        Assert.DoesNotContain(SoundClips.ByIndex[SFXIndex.PopupHideAfterClick], speaker.Started);
    }

    [Theory]
    [InlineData("man_ah", "ZEPH_lobby_dialog_man_1_ah")]
    [InlineData("man_really", "ZEPH_lobby_dialog_man_2_really")]
    [InlineData("man_yep", "ZEPH_lobby_dialog_man_3_yep")]
    [InlineData("man_ok", "ZEPH_lobby_dialog_man_4_ok")]
    [InlineData("man_wow", "ZEPH_lobby_dialog_man_5_wow")]
    [InlineData("man_oups", "ZEPH_lobby_dialog_man_6_oups")]
    [InlineData("man_ready", "ZEPH_lobby_dialog_man_7_ready")]
    [InlineData("woman_ah", "ZEPH_lobby_dialog_woman_1_ah")]
    [InlineData("woman_really", "ZEPH_lobby_dialog_woman_2_really")]
    [InlineData("woman_yep", "ZEPH_lobby_dialog_woman_3_yep")]
    [InlineData("woman_ok", "ZEPH_lobby_dialog_woman_4_ok")]
    [InlineData("woman_wow", "ZEPH_lobby_dialog_woman_5_wow")]
    [InlineData("woman_oups", "ZEPH_lobby_dialog_woman_6_oups")]
    [InlineData("woman_ready", "ZEPH_lobby_dialog_woman_7_ready")]
    [InlineData("woman_hum", null)]
    [InlineData("0", null)]
    public void A_line_speaks_in_the_voice_that_it_names(string sound, string? voice)
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        game.World.MakeCurrent();
        // Opened directly, because Say and Talk do not set a sound on their rows.
        PopupDialog.Open([new PacketDataSpecDialog { En = "Hello", Talker = "MAIN_1", Position = "LEFT", Sound = sound }]);
        game.RunUntil(() => game.Texts.Contains("Hello"));

        // Other sounds also reach the speaker, so only clips with the voice prefix are compared. A
        // name without a voice must give an empty list, not some default.
        Assert.Equal(
            voice is null ? [] : [voice],
            speaker.Started.Where(clip => clip.StartsWith("ZEPH_lobby_dialog_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Rows_out_of_order_are_spoken_in_order_and_each_click_past_a_line_and_the_skip_are_reported()
    {
        const int Number = 50;
        game.EnterLobby();
        // The rows stand out of order in the table; the texts expected below follow Sequence.
        ServerDataTable.Instance.SetTable(new PacketDataSpecDataList
        {
            Dialog = [Row(3, "Third"), Row(1, "First"), Row(2, "Second line")],
        });
        Assert.True(game.Home().Story.CheckAndOpenDialog(Number));

        game.RunUntil(() => game.Texts.Contains("First"));
        game.Click(Vector2.Zero);
        game.RunUntil(() => game.Texts.Contains("Se"));
        // This click only completes the half-typed line and must not be reported; the next one
        // moves on. Four clicks thus give three reports.
        game.Click(Vector2.Zero);
        Assert.Contains("Second line", game.Texts);
        game.Click(Vector2.Zero);
        game.RunUntil(() => game.Texts.Contains("Third"));
        game.Click("Dialog_Skip");

        // The reported sequence is the line's place counted from 0, not the row's Sequence, which
        // starts at 1.
        Assert.Equal(
            ["50|0|NO", "50|1|NO", "50|2|YES"],
            game.Events().Where(entry => entry.Name == "USER_STORY_FLOW")
                .Select(entry => entry.Read("STORY_INDEX", "STORY_SEQUENCE", "USED_SKIP_BTN")));

        // CheckAndOpenDialog is given only the object's number, so the rows must belong to the
        // episode that is on show.
        PacketDataSpecDialog Row(int sequence, string text) => new()
        {
            Episode = game.Home().EpisodeNo,
            ObjectIdx = Number,
            Sequence = sequence,
            Talker = "MAIN_1",
            En = text,
        };
    }

    [Fact]
    public void A_dialog_clears_the_lobby_away_and_a_click_past_a_line_or_the_skip_reports_the_line_and_how_long_it_was_on()
    {
        game.HasBuilt(2);
        game.EnterLobby();
        var episodeNo = game.Home().EpisodeNo;
        // The table is replaced after the lobby was entered, so entering it still used the shipped
        // dialogs.
        ServerDataTable.Instance.SetTable(new PacketDataSpecDataList
        {
            Dialog = [new() { Episode = episodeNo, ObjectIdx = 7, Sequence = 1, Talker = "MAIN_2", En = "Hi" },
                new() { Episode = episodeNo, ObjectIdx = 7, Sequence = 2, Talker = "MAIN_2", En = "Bye" }],
        });
        var view = ((SceneLobby)game.Scenes.CurrentScene!).View;
        game.Home().Story.CheckAndOpenDialog(7);
        game.Run(1 + 2.5f); // The bars come in for a second, then the first line is on.
        Assert.True(view.AreButtonsHidden);
        game.Click(Vector2.Zero);
        game.Run(3);
        game.Click("Dialog_Skip");
        game.Run(2);
        Assert.Equal((PopupType.PopupNone, false), (OnTop, view.AreButtonsHidden));

        var reports = game.Events().Where(entry => entry.Name == "USER_STORY_FLOW").ToList();
        Assert.Equal(
            [$"{episodeNo}|7|0|NO", $"{episodeNo}|7|1|YES"],
            reports.Select(entry => entry.Read("EP_INDEX", "STORY_INDEX", "STORY_SEQUENCE", "USED_SKIP_BTN")));
        var times = reports.Select(entry => float.Parse(entry.Read("KEEPED_STORY_TIME"), CultureInfo.InvariantCulture)).ToList();
        // Of the 3.5 seconds run, the one in which the bars came in does not count, which leaves
        // about 2.5.
        Assert.InRange(times[0], 2.4f, 2.6f);
        // The clock starts again with the second line, so the time spent on the first is not
        // included.
        Assert.InRange(times[1], 3, 3.2f);
    }

    [Fact]
    public void A_line_is_said_from_its_speaker_s_side_under_their_name_and_a_voice_without_a_figure_keeps_the_name_before()
    {
        // The first voice has nobody before it, so no name plate shows. The last one follows
        // MAIN_1 and keeps that name, although the figure is gone.
        Talk(("VOICE", "LEFT", "Zero"), ("MAIN_2", "LEFT", "One"), ("MAIN_1", "RIGHT", "Two"), ("VOICE", "RIGHT", "Three"));
        List<string> seen = [];
        foreach (var text in new[] { "Zero", "One", "Two", "Three" })
        {
            game.RunUntil(() => game.Texts.Contains(text));
            // Half a second lets the figure and the bubble come to rest before they are measured.
            game.Run(0.5f);
            var bubble = Assert.Single(game.World.Named("Bubble"));
            var body = bubble.Children.Single(node => node.Name == "Body");
            var tag = body.Children.Single(node => node.Name == "home/name-plate");
            var paper = body.Children.Single(node => node.Name == "Paper");
            var figures = game.World.Named("MainChar_1").Concat(game.World.Named("MainChar_2")).ToList();
            // The bubble stands on the lower bar, with the name on its upper rim.
            Assert.Equal(Vector2.One, bubble.Scale);
            Assert.InRange(bubble.WorldPosition.Y, -360, -180);
            Assert.InRange(Math.Abs(tag.Position.X), 0, paper.Children.Single().FullSize.X / 2);
            Assert.Equal(paper.Children.Single().FullSize.Y / 2, tag.Position.Y);

            // The figure stands in view, sunk behind the lower bar so that its feet are never seen.
            Assert.All(figures, figure => Assert.InRange(Math.Abs(figure.WorldPosition.X), 0, 640));
            Assert.All(figures, figure => Assert.True(figure.WorldPosition.Y < -360, $"{figure.Name} stands at {figure.WorldPosition}"));
            // Each line becomes one string of name, plate side, tail, bubble side and figures. A
            // mirrored paper, with a negative X scale, means that the tail points right.
            seen.Add(string.Join(' ', [
                tag.IsLive ? DesignerHand.Shown(tag).Select(node => node.Get<Label>()?.Text).OfType<string>().Single() : "-",
                $"name-{Side(tag.Position.X)}",
                paper.Scale.X > 0 ? "tail-left" : "tail-right",
                $"bubble-{Side(bubble.WorldPosition.X)}",
                .. figures.Select(figure => $"{figure.Name}@{Side(figure.WorldPosition.X)}"),
            ]));
            game.Click(Vector2.Zero);
        }

        // The bubble stands off to the middle of the screen, its tail towards the speaker.
        Assert.Equal(
            [
                "- name-left tail-left bubble-right",
                "Theo name-left tail-left bubble-right MainChar_2@left",
                "Kessa name-right tail-right bubble-left MainChar_1@right",
                "Kessa name-right tail-right bubble-left",
            ],
            seen);
    }

    [Fact]
    public void A_talker_who_changes_sides_stays_in_view_and_a_new_talker_takes_the_place()
    {
        Talk(("MAIN_1", "LEFT", "One"), ("MAIN_1", "RIGHT", "Two"), ("MAIN_2", "RIGHT", "Three"));
        game.RunUntil(() => game.World.Named("MainChar_1").Any());
        // The node itself is kept, so that the checks below notice if a second figure takes over
        // on the other side.
        var kessa = Assert.Single(game.World.Named("MainChar_1"));
        Assert.True(kessa.WorldPosition.X < -640, $"Kessa comes in from {kessa.WorldPosition.X}");
        game.RunUntil(() => game.Texts.Contains("One"));
        Assert.InRange(kessa.WorldPosition.X, -640, -100);

        game.Click(Vector2.Zero);
        // Checked frame by frame, because a figure that vanished and came back within the second
        // would go unnoticed at the end.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Run();
            Assert.Equal([kessa], game.World.Named("MainChar_1"));
        }

        Assert.True(kessa.WorldPosition.X > 0);
        game.RunUntil(() => game.Texts.Contains("Two"));
        game.Click(Vector2.Zero);
        game.Run(1);

        Assert.Empty(game.World.Named("MainChar_1"));
        Assert.True(Assert.Single(game.World.Named("MainChar_2")).WorldPosition.X > 0);
    }

    [Fact]
    public void A_speaker_wears_the_expression_of_each_line_and_keeps_it_through_a_line_that_names_none()
    {
        // The third line names no expression and the fourth names one that has no animation here;
        // both must leave the surprised face of the second.
        Converse(
            Line("MAIN_1", "One", "HAPPY"), Line("MAIN_1", "Two", "AMAZING"), Line("MAIN_1", "Three", null),
            Line("MAIN_1", "Four", "GRUMPY"), Line("MAIN_1", "Five", "NORMAL"));
        List<FigureAnimation> worn = [];
        foreach (var text in new[] { "One", "Two", "Three", "Four", "Five" })
        {
            game.RunUntil(() => game.Texts.Contains(text));
            worn.Add(Assert.Single(game.All<Figure>()).Animation);
            game.Click(Vector2.Zero);
        }

        Assert.Equal(
            [FigureAnimation.Smile, FigureAnimation.Surprised, FigureAnimation.Surprised, FigureAnimation.Surprised, FigureAnimation.Idle],
            worn);

        static PacketDataSpecDialog Line(string talker, string text, string? expression) =>
            new() { Talker = talker, Position = "LEFT", En = text, Expression = expression };
    }

    [Fact]
    public void The_ending_shows_the_clutter_over_the_finished_room_then_builds_it_anew_punching_every_object()
    {
        game.HasBuilt(1, except: 13);
        game.EnterLobby().DropTool(13);
        game.Player.Wallet.SoftCoin = 5000;
        game.Choose(2);
        // Set after the purchase, so that the sounds of building the last object are not among
        // those counted.
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        game.Click("Dialog_Skip");
        var (room, record) = (game.Home().Stage.Room!, game.Home().Record);
        // The clean-up entry is left out, since it is not an object that gets built.
        var built = room.Objects.Where(item => item.Index != EpisodeObjectData.CleanUp).ToArray();
        Assert.Contains(built, item => item.Table.EffectType == 0); // Walls and floors, which a press leaves still.

        // The room goes black, and comes back with the clutter over it.
        var cover = game.Scenes.SceneChangeLoading.Node;
        var black = cover.Children.Single(node => node.Name == "Veil");
        var darkest = 0f;
        // Keeps the highest alpha of the cover while its veil is live, up to the frame in which
        // the clutter appears.
        game.RunUntil(() =>
        {
            darkest = Math.Max(darkest, black.IsLive ? cover.Alpha : 0);
            return room.Clutter!.Active;
        });
        Assert.Equal(1, darkest);
        game.Run(1.5f);
        Assert.True(room.Clutter!.Active);
        // While the clutter lies over it, the room still shows the looks that the player saved.
        Assert.All(built, item => Assert.Equal(record.GetSavedBuildIndex(item.Index), item.ShownVariant));

        game.RunUntil(() => !room.Clutter.Active);
        // Variant 0 means that nothing is shown: the room is emptied as the clutter goes, ready to
        // be built again.
        Assert.All(built, item => Assert.Equal(0, item.ShownVariant));

        HashSet<int> punched = [];
        List<float> zooms = [];
        var (sparkles, lastPunch) = (0, 0);
        var effects = game.Home().Stage.Node.Children.Single(node => node.Name == "Effects");
        HashSet<Node> burning = [];
        // Each pass looks at one frame of the replay. An object counts as punched once its holder
        // is scaled beyond 1.02, which leaves out those at rest.
        game.RunUntil(() =>
        {
            var now = room.Objects.Where(item => item.Holder.Scale.X > 1.02f).Select(item => item.Index).ToList();
            // Remembers the frame of the latest first punch as an index into zooms. It has to come
            // before UnionWith, after which no object would be new.
            lastPunch = now.Except(punched).Any() ? zooms.Count : lastPunch;
            punched.UnionWith(now);
            zooms.Add(game.Home().Stage.Zoom);
            var lit = effects.Children.Where(node => node.IsLive && node.Name.StartsWith("2_", StringComparison.Ordinal)).ToHashSet();
            // Counts only effects that were not lit in the frame before, so one that burns for
            // thirty frames adds 1 and not 30.
            sparkles += lit.Except(burning).Count();
            burning = lit;
            return OnTop == PopupType.PopupRewardItems;
        });
        // Sorted on both sides, so this demands that each object is punched but leaves the order
        // open.
        Assert.Equal(built.Select(item => item.Index).Order(), punched.Order());
        Assert.Equal(built.Length, sparkles);

        // To its own music, with a knock for each object; the reward comes a while after the last.
        Assert.InRange((zooms.Count - lastPunch) * WorldRuns.Frame, 1.8f, 2.1f);
        Assert.Single(speaker.Started, clip => clip == SoundClips.ByIndex[SFXIndex.EpisodeEndingBGM]);
        Assert.Contains(SoundClips.ByIndex[SFXIndex.EpisodeEndingInstall], speaker.Started);

        // The replay starts close up and draws back to the whole room.
        Assert.InRange(zooms.Max(), 1.4f, 1 / 0.7f);
        Assert.Equal(1, zooms[^1]);
        Assert.All(built, item => Assert.Equal(record.GetSavedBuildIndex(item.Index), item.ShownVariant));
        // The object bought last must come back in the look that was chosen for it.
        Assert.Equal(2, room.GetData(13)!.ShownVariant);
    }

    [Fact]
    public void An_episode_whose_table_has_no_closing_dialog_still_ends_with_its_replay_and_reward()
    {
        game.HasBuilt(1, except: 13);
        game.EnterLobby();
        // Replaced after the lobby was entered, and without a row for the ending. There is no
        // dialog to skip, so the ending has to go on by itself.
        ServerDataTable.Instance.SetTable(new PacketDataSpecDataList
        {
            Dialog = [new() { Episode = 1, ObjectIdx = 0, Sequence = 1, Talker = "MAIN_1", En = "Hi" }],
        });
        game.DropTool(13);
        game.Player.Wallet.SoftCoin = 5000;
        game.Choose(2);

        game.WaitForPopup(PopupType.PopupRewardItems);
    }

    [Fact]
    public void The_ending_fires_its_fireworks_once_with_its_reward()
    {
        game.HasBuilt(1, except: 13);
        game.EnterLobby().DropTool(13);
        game.Player.Wallet.SoftCoin = 5000;
        game.Choose(2);
        game.Click("Dialog_Skip");

        // Stops at whichever comes first; the check after it then fails if confetti flies before
        // the reward is shown.
        game.RunUntil(() => OnTop == PopupType.PopupRewardItems || game.World.Named("Confetti").Any());
        Assert.Equal(PopupType.PopupRewardItems, OnTop);
        // Nodes are gathered over 300 frames, so a second salvo from new nodes would raise the
        // count above two.
        HashSet<Node> cannons = [];
        for (var frame = 0; frame < 300; frame++)
        {
            cannons.UnionWith(game.World.Named("Confetti"));
            game.Run();
        }

        Assert.Equal(2, cannons.Count); // One from each lower corner.
    }

    /// <summary>
    /// The third case repeats the second with music turned off, to check that the ending does not
    /// turn it on again.
    /// </summary>
    [Theory]
    [InlineData(1, 13, PopupType.PopupRating, true)]
    [InlineData(2, 73, PopupType.PopupSelectEpisode, true)]
    [InlineData(2, 73, PopupType.PopupSelectEpisode, false)]
    public void Only_the_first_episodes_ending_asks_for_a_rating_before_the_next_episode(
        int episodeNo, int lastObject, PopupType next, bool hasMusic)
    {
        game.Player.Options.IsOnSoundBgm = hasMusic;
        game.HasBuilt(episodeNo, except: lastObject);
        game.EnterLobby().DropTool(lastObject);
        game.Player.Wallet.SoftCoin = 50000;
        game.Choose(1);
        game.Click("Dialog_Skip");
        game.WaitForPopup(PopupType.PopupRewardItems);
        // Holds with music on as well: the lobby's music is silent while the reward is up.
        Assert.Equal(0, game.World.Sound.MusicVolume);
        game.Click("REWARD_CLAIM");

        game.WaitForPopup(next);
        if (next == PopupType.PopupRating)
        {
            game.Click("PopupRating_Later");
            game.WaitForPopup(PopupType.PopupSelectEpisode);
        }

        // The episode's own music gives way to the lobby's again, unless the player has turned music off.
        Assert.Equal(hasMusic ? 1 : 0, game.World.Sound.MusicVolume);
        game.Run(1);
        // Pages count from 0, so the finished episode's number is the page of the next one: after
        // episode 1 it opens on page 1, the card of episode 2.
        Assert.Equal(episodeNo, game.All<SnapScrollView>().Single().Page);
    }

    [Fact]
    public void A_player_who_had_finished_everything_moves_on_by_one_episode_when_more_have_come()
    {
        game.HasBuilt(2);
        new BuildRecord(2).IsFinished = true;
        game.Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: true);

        // Entered twice, since moving on at each start would lead to episode 4 by the second.
        game.Restart().EnterLobby().Restart().EnterLobby();

        var episodes = game.Player.Episodes;
        // The third episode is current but not yet bought, so the room on show is still the
        // second.
        Assert.Equal((3, false, 2), (episodes.CurrentEpisodeNo, episodes.AllClearedEpisode, game.Home().EpisodeNo));
        Assert.Equal(PopupType.PopupSelectEpisode, OnTop);
    }

    [Fact]
    public void A_locked_episode_is_not_sold_and_a_lack_of_gold_leads_to_the_next_level()
    {
        game.HasBuilt(1);
        game.Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        game.Player.Wallet.SoftCoin = 9000;
        // The selection is already open on entering, because the current episode has not been
        // bought.
        game.EnterLobby().Click("NextPage");
        game.Click("Purchase3");
        Assert.Equal((false, 9000), (game.Player.Episodes.DidEpisodePurchased(3), game.Player.Wallet.SoftCoin));

        // One coin short of the second episode's price of 2,000, to test the exact limit.
        game.Player.Wallet.SoftCoin = 1999;
        game.Click("PreviousPage");
        game.Run(1);
        game.Click("Purchase2");
        game.Click("BUTTON_OK");
        game.WaitForPopup(PopupType.PopupGameStart);
        Assert.False(game.Player.Episodes.DidEpisodePurchased(2));
        // Looks through all popups and not just the top one, as the selection could still be lying
        // under the game start.
        Assert.DoesNotContain(game.All<Popup>(), popup => popup.PopupType == PopupType.PopupSelectEpisode);
    }

    [Fact]
    public void The_blueprint_clears_the_lobby_away_turns_its_page_over_and_back_and_gives_the_lobby_and_the_input_back()
    {
        var speaker = new FakeSpeaker();
        // Two objects are left unbuilt, which gives the two pins that must disappear and return.
        game.HasBuilt(1, except: [6, 13]);
        game.EnterLobby().World.Sound.Output = speaker;
        var view = ((SceneLobby)game.Scenes.CurrentScene!).View;
        game.Click("home/blueprint");
        game.Run(2);
        Assert.Equal((true, true, 0), (view.AreButtonsHidden, game.World.Named("Blueprint").Any(), Pins()));
        // 4.2 seconds in, the input must still be locked; one second later the blueprint has to be
        // gone.
        game.Run(2.2f);
        Assert.True(game.World.Input.Lock.IsHeld);

        game.Run(1);
        Assert.NotNull(game.FindButton("Lobby_Level"));
        Assert.Equal((false, false, 2), (view.AreButtonsHidden, game.World.Named("Blueprint").Any(), Pins()));
        // Once for turning the page over and once for turning it back.
        Assert.Equal(2, speaker.Started.Count(clip => clip == SoundClips.ByIndex[SFXIndex.BlueprintPaper]));

        // Counts only offers whose node is live, so pins that are hidden for the blueprint give 0.
        int Pins() => game.Home().Buttons.Offered.Count(offer => offer.Node.IsLive);
    }

    /// <summary>
    /// The limits themselves belong to the centre: -100 and 100 are both "centre", and -101 is
    /// "left".
    /// </summary>
    private static string Side(float x) => x < -100 ? "left" : x > 100 ? "right" : "centre";

    /// <summary>
    /// Searches the dialog alone and takes the first match, so it fails at once when the part is
    /// missing.
    /// </summary>
    private static Node Part(PopupDialog dialog, string name) =>
        dialog.Node.SelfAndBelow(_ => true).First(node => node.Name == name);

    /// <summary>
    /// Returns the label itself and not its text, so a test can go on reading the text and the size
    /// as the line is typed.
    /// </summary>
    private static Label Typed(PopupDialog dialog) =>
        Part(dialog, "Bubble").Children.Single(node => node.Name == "Body").Children.Single(node => node.Name == "Text").Get<Label>()!;

    /// <summary>
    /// For tests in which the speaker does not matter: all lines come from MAIN_1 on the left.
    /// </summary>
    private PopupDialog Say(params string[] lines) => Talk([.. lines.Select(line => ("MAIN_1", "LEFT", line))]);

    private PopupDialog Talk(params (string Talker, string Position, string Text)[] lines) =>
        Converse([.. lines.Select(line => new PacketDataSpecDialog { En = line.Text, Talker = line.Talker, Position = line.Position })]);

    /// <summary>
    /// The rows are opened as they are, without the lobby or the dialog table. Open is static, so
    /// this test's world is made current first.
    /// </summary>
    private PopupDialog Converse(params PacketDataSpecDialog[] lines)
    {
        game.World.MakeCurrent();
        return PopupDialog.Open(lines);
    }
}
