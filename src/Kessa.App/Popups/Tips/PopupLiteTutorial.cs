/*
 * Shows one lesson as two small boards side by side, with an arrow between them. Show creates the
 * popup and hands the index to Open, which fills the frame that Build made: title, text, a looping
 * demonstration on the left board and the outcome on the right.
 */
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;

namespace Kessa.App.Popups.Tips;

/// <summary>An illustrated tip at the start of one of the first levels.</summary>
public sealed class PopupLiteTutorial : Popup
{
    private static readonly Vector2 BeforeAt = new(-190, 84);
    private static readonly Vector2 AfterAt = new(190, 84);

    /// <summary>One for each of <see cref="Tip.All"/>.</summary>
    [TextKey]
    private static readonly string[] Titles =
    [
        "TUTORIAL_TITLE_1", "TUTORIAL_TITLE_2", "TUTORIAL_TITLE_3", "TUTORIAL_TITLE_4", "TUTORIAL_TITLE_5",
        "TUTORIAL_TITLE_6", "TUTORIAL_TITLE_7",
    ];

    /// <summary>
    /// Must keep the length and order of Tip.All and Titles, since one index picks from all three.
    /// </summary>
    [TextKey]
    private static readonly string[] Lessons =
    [
        "TUTORIAL_DESC_1", "TUTORIAL_DESC_2", "TUTORIAL_DESC_3", "TUTORIAL_DESC_4", "TUTORIAL_DESC_5", "TUTORIAL_DESC_6",
        "TUTORIAL_DESC_7",
    ];

    /// <summary>
    /// Set by Build, which has to run before Open uses it.
    /// </summary>
    private PopupFrame frame = null!;

    public static int TipCount => Tip.All.Count;

    /// <summary>Shows a tip, counted from 0.</summary>
    public static void Show(int tutorialIndex) =>
        PopupManager.Instance.Create<PopupLiteTutorial>(PopupType.PopupLiteTutorial).Open(tutorialIndex);

    public void Open(int tutorialIndex)
    {
        // An index outside 0 to TipCount - 1 throws here, before anything is added to the panel.
        var tip = Tip.All[tutorialIndex];
        frame.Title.Show(Titles[tutorialIndex]);
        frame.Panel.AddLabel(Lessons[tutorialIndex], TextStyles.Body, new Vector2(0, -116), new Vector2(700, 72));
        new TipBoard(frame.Panel, BeforeAt, tip.Before).Demonstrate(tip);
        // The arrow sits midway between the boards, at (0, 84). It and the outcome join the list
        // before BaseOpen, so that they are in it when the popup opens.
        Staging.ListTweenObjects.Add(frame.Panel.AddSprite("ui/arrow", (BeforeAt + AfterAt) / 2, new Vector2(60)).Node);
        Staging.ListTweenObjects.Add(new TipBoard(frame.Panel, AfterAt, tip.After).Node);
        BaseOpen();
    }

    protected override void Build()
    {
        // This title only fills the frame until Open puts the tip's own in its place.
        frame = new PopupFrame(this, "TUTORIAL_TITLE_1", new Vector2(800, 580));
        frame.AddButton("PopupLiteTutorial_Ok", ButtonColour.Green, OnEventOK);
    }
}
