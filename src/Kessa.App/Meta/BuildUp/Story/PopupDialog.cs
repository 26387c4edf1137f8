/*
 * Plays a conversation line by line between two black bars, from the list handed to Open. Awake
 * starts Begin, which waits for the bars and then runs Speak on the line at currentSequence. A
 * click stops the running routine and either completes the text, starts Speak on the next line or,
 * after the last, starts Hide. The skip button goes to Hide from wherever the conversation stands.
 * The speech routine, takesTouches and isEnd decide between them which input still counts.
 */
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.Core.Sound;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Routines;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>A short conversation between black bars. A click completes a line or moves on; Skip ends it.</summary>
public sealed class PopupDialog : Popup
{
    private const float DeafSeconds = 0.5f;
    private const float BeatSeconds = 0.3f;
    private const float SecondsPerLetter = 0.05f;

    private IReadOnlyList<PacketDataSpecDialog> lines = [];
    private CinemaFrame frame = null!;
    private Speakers speakers = null!;
    private SpeechBubble bubble = null!;
    private Routine? speech;
    private int currentSequence;
    private double startTime;
    private double lineStartTime;
    /// <summary>
    /// False from the start of a line until two beats have passed, so a click in its first 0.6
    /// seconds does nothing. Skip does not look at it.
    /// </summary>
    private bool takesTouches;
    /// <summary>
    /// Both inputs check this, so that a second press during the exit neither reports nor hides
    /// again.
    /// </summary>
    private bool isEnd;

    /// <summary>The last word is said, and the bars start to go.</summary>
    public event Action? Leaving;

    /// <param name="lines">At least one, in the order in which they are spoken.</param>
    public static PopupDialog Open(IReadOnlyList<PacketDataSpecDialog> lines)
    {
        var dialog = PopupManager.Instance.Create<PopupDialog>(PopupType.PopupEpisodeDialog);
        dialog.lines = lines;
        dialog.SetBlocking(touchBlock: false, show: false).BaseOpen();
        return dialog;
    }

    protected override void Build()
    {
        (ShowOpenCloseTweenEffect, UseClosingByBlocker) = (false, false);
        MainView.AddFilling("Touch").Add(new Button()).Clicked += OnTouchThis;
        speakers = new Speakers(MainView);
        frame = new CinemaFrame(MainView, OnPressSkipButton);
        bubble = new SpeechBubble(MainView);
    }

    protected override void Awake()
    {
        // The dialog opens with the popup sound, which has played by now; it leaves to its black bars alone.
        EnableOpenCloseSound = false;
        // Speak sets lineStartTime anew for each line; the value given here serves a skip that
        // comes before the first line has begun.
        startTime = lineStartTime = World.Time.UnscaledElapsed;
        speech = StartRoutine(Begin());
    }

    private IEnumerator<Wait> Begin()
    {
        yield return frame.Show();
        yield return Wait.For(Speak());
    }

    private IEnumerator<Wait> Speak()
    {
        var line = lines[currentSequence];
        (lineStartTime, takesTouches) = (World.Time.UnscaledElapsed, false);
        SoundSFX.Play(SFXIndex.EpisodeOpenDialog);
        DialogVoices.PlayCharSound(line.Sound);
        var speaker = Speaker.Of(line);
        speakers.Present(speaker, line.Expression);
        yield return Wait.Seconds(BeatSeconds);
        bubble.PopIn(speaker, line.GetLocalizedText());
        yield return Wait.Seconds(BeatSeconds);
        takesTouches = true;
        // An empty line counts as complete at once, so the loop is passed over and the next click
        // moves on.
        while (!bubble.IsComplete)
        {
            bubble.TypeLetter();
            yield return Wait.Seconds(SecondsPerLetter);
        }
    }

    private void OnTouchThis()
    {
        if (isEnd || !takesTouches || World.Time.UnscaledElapsed - startTime < DeafSeconds)
        {
            return;
        }

        speech?.Stop();
        if (!bubble.IsComplete)
        {
            bubble.Complete();
            return;
        }

        // Sent before currentSequence moves on, because Report reads it to name the line that was
        // just finished.
        Report(skip: false);
        if (currentSequence == lines.Count - 1)
        {
            StartRoutine(Hide());
            return;
        }

        currentSequence++;
        // The shrinking takes 0.24 seconds and Speak waits a beat of 0.3 before PopIn, so the old
        // text is gone before the new one is loaded.
        bubble.ShrinkAway();
        speech = StartRoutine(Speak());
    }

    private void OnPressSkipButton()
    {
        if (!isEnd)
        {
            speech?.Stop();
            StartRoutine(Hide());
            Report(skip: true);
        }
    }

    private IEnumerator<Wait> Hide()
    {
        isEnd = true;
        Leaving?.Invoke();
        speakers.Dismiss();
        bubble.ShrinkAway();
        // Input stays locked only while the bars leave, and is released before the popup closes.
        using (World.Input.Lock.Hold())
        {
            yield return frame.Hide();
        }

        OnEventClose();
    }

    /// <summary>
    /// The first line supplies the episode and object for the whole dialog; only the sequence
    /// number and the time spent belong to the current line.
    /// </summary>
    private void Report(bool skip) => AppEventManager.Instance.SendAppEventUserStoryFlow(
        lines[0].Episode, lines[0].ObjectIdx, currentSequence, (float)(World.Time.UnscaledElapsed - lineStartTime), skip);
}
