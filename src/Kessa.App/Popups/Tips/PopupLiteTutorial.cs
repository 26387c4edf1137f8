using Kessa.App.Theme;
using Kessa.Engine.Drawing;

namespace Kessa.App.Popups.Tips;

/// <summary>An illustrated tip at the start of one of the first levels.</summary>
public sealed class PopupLiteTutorial : Popup
{
    private static readonly Vector2 BeforeAt = new(-190, 84);
    private static readonly Vector2 AfterAt = new(190, 84);

    private PopupFrame frame = null!;

    public static int TipCount => Tip.All.Count;

    /// <summary>Shows a tip, counted from 0.</summary>
    public static void Show(int tutorialIndex) =>
        PopupManager.Instance.Create<PopupLiteTutorial>(PopupType.PopupLiteTutorial).Open(tutorialIndex);

    public void Open(int tutorialIndex)
    {
        var (tip, number) = (Tip.All[tutorialIndex], tutorialIndex + 1);
        frame.Title.Show($"TUTORIAL_TITLE_{number}");
        frame.Panel.AddLabel($"TUTORIAL_DESC_{number}", TextStyles.Body, new Vector2(0, -116), new Vector2(700, 72));
        new TipBoard(frame.Panel, BeforeAt, tip.Before).Demonstrate(tip);
        Staging.ListTweenObjects.Add(frame.Panel.AddSprite("ui/arrow", (BeforeAt + AfterAt) / 2, new Vector2(60)).Node);
        Staging.ListTweenObjects.Add(new TipBoard(frame.Panel, AfterAt, tip.After).Node);
        BaseOpen();
    }

    protected override void Build()
    {
        frame = new PopupFrame(this, "TUTORIAL_TITLE_1", new Vector2(800, 580));
        frame.AddButton("PopupLiteTutorial_Ok", ButtonColour.Green, OnEventOK);
    }
}
