using Kessa.Engine.Tweens;

namespace Kessa.App.Characters;

/// <summary>Slides a character up from below the screen as its popup opens.</summary>
public sealed class MainCharInPopup(int mainCharNo = MainChars.Kessa, string? expression = null)
    : MainCharHolder(mainCharNo, expression)
{
    private const float StartY = -972;
    private const float DelaySeconds = 0.2f;
    private const float SlideSeconds = 0.5f;

    protected override void Start()
    {
        var figure = Place().Node;
        var home = Node.Position;
        figure.Alpha = 0;
        Node.Position = home with { Y = StartY };

        // Tweens, unlike a routine, go on if another popup puts this one to sleep meanwhile.
        figure.FadeTo(1, seconds: 0).Delay(DelaySeconds);
        Node.MoveTo(home, SlideSeconds, Ease.OutBack).Delay(DelaySeconds);
    }
}
