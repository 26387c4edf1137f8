using Kessa.App.Characters;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>Brings whoever speaks in from their side of the screen, and sends the one before away.</summary>
internal sealed class Speakers(Node view)
{
    private const float SlideSeconds = 0.4f;
    private const float StandX = 450;
    private const float WingsX = 220;
    private const float Sink = -130;

    private readonly Node stage = view.AddFilling(nameof(Speakers));
    private Speaker last;
    private Figure? figure;
    private Node? holder;

    public void Present(Speaker speaker, string? expression)
    {
        if (speaker.Talker != last.Talker)
        {
            Dismiss();
            last = speaker;
            if (speaker.CharNo is { } charNo)
            {
                holder = stage.AddChild(new Node("Speaker") { Anchor = Anchors.Bottom, Position = InTheWings() });
                figure = MainChars.SetMainChar(charNo, holder, Expressions.Normal);
                holder.MoveTo(Stand(), SlideSeconds, Ease.OutCubic);
            }
        }
        else if (speaker.Side != last.Side)
        {
            // Whoever goes on talking stays in view, and only crosses over to the side of the new line.
            last = speaker;
            holder?.KillTweens();
            holder?.MoveTo(Stand(), SlideSeconds, Ease.InOutCubic);
        }

        figure?.Express(expression ?? "");
    }

    public void Dismiss()
    {
        holder?.KillTweens();
        holder?.MoveTo(InTheWings(), SlideSeconds, Ease.InQuad).OnComplete(holder.Destroy);
        (holder, figure) = (null, null);
    }

    private Vector2 Stand() => new(last.Side * StandX, Sink);

    private Vector2 InTheWings() => new(last.Side * ((stage.FullSize.X / 2) + WingsX), Sink);
}
