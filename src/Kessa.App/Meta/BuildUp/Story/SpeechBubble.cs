/*
 * Draws the speech bubble and types a line into it. PopIn loads the text and turns the bubble
 * towards the speaker, TypeLetter or Complete then reveals it, and ShrinkAway hides it. Popping
 * and shrinking both scale the root node, so each stops the other's tween before starting its own.
 * The arrow that invites a click is shown only while the text is complete.
 */
using Kessa.App.Characters;
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>The bubble beside the speaker, with their name on its rim.</summary>
internal sealed class SpeechBubble
{
    private const float PopSeconds = 0.35f;
    private const float ShrinkSeconds = 0.24f;
    private const float BobSeconds = 0.4f;
    private const float Shift = 70;
    private const float Foot = 76;
    private const float TailWidth = 40;

    private static readonly Vector2 Size = new(800, 176);

    private readonly Node root;
    private readonly Node paper;
    private readonly SpriteRenderer nameTag;
    private readonly Label name;
    private readonly Node goOn;
    private readonly Typewriter text;

    public SpeechBubble(Node view)
    {
        root = view.AddChild(new Node("Bubble") { Anchor = Anchors.Bottom, Scale = Vector2.Zero });
        var body = root.AddChild("Body", new Vector2(0, Size.Y / 2));
        paper = body.AddChild("Paper");
        // The sprite is 840 wide and centred at -20, so it covers the 800 of the body and sticks
        // out 40 more on the left for the tail.
        paper.AddSprite("home/bubble", new Vector2(-TailWidth / 2, 0), Size + new Vector2(TailWidth, 0));
        nameTag = body.AddSprite("home/name-plate", default, new Vector2(190, 52));
        name = nameTag.Node.AddText("", TextStyles.Outlined(27), new Vector2(0, 3), new Vector2(150, 38));
        text = new Typewriter(body, new Vector2(0, -6), Size - new Vector2(100, 56));
        goOn = body.AddSprite("ui/arrow", new Vector2((Size.X / 2) - 40, 40 - (Size.Y / 2)), new Vector2(30)).Node;
        goOn.Rotation = -90;
        goOn.MoveBy(new Vector2(0, -6), BobSeconds, Ease.InOutSine).Loop(Tween.Forever, LoopKind.Yoyo);
    }

    public bool IsComplete => text.IsComplete;

    public void PopIn(Speaker speaker, string line)
    {
        if (speaker.CharNo is { } charNo)
        {
            name.Text = Texts.Get(charNo == MainChars.Kessa ? "MAIN_CHAR_NAME_1" : "MAIN_CHAR_NAME_2");
        }

        nameTag.Node.Active = name.Text.Length > 0;
        nameTag.Node.Position = new Vector2(speaker.Side * ((Size.X / 2) - 140), Size.Y / 2);
        // Only the paper is mirrored, never the text: a speaker on the left (-1) gives scale 1 and
        // a tail on the left, one on the right gives -1 and a tail on the right.
        paper.Scale = new Vector2(-speaker.Side, 1);
        text.Load(line);
        goOn.Active = IsComplete;
        // A shrink still running would pull the scale back to zero against the pop.
        root.KillTweens();
        (root.Position, root.Scale) = (new Vector2(-speaker.Side * (Shift + TailWidth), Foot), Vector2.Zero);
        root.ScaleTo(1, PopSeconds);
    }

    public void TypeLetter()
    {
        text.TypeLetter();
        goOn.Active = IsComplete;
    }

    public void Complete()
    {
        // Goes through TypeLetter, so that the text's place and the arrow end up just as if it had
        // been typed out.
        while (!IsComplete)
        {
            TypeLetter();
        }
    }

    public void ShrinkAway()
    {
        root.KillTweens();
        root.ScaleTo(0, ShrinkSeconds, Ease.OutQuart);
    }
}
