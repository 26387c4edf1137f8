/*
 * Adds animated decorations to a parent node supplied by the caller. AddTitle places the confetti
 * emitter and a ribbon that grows from nothing, while AddCharacter is called once per character
 * and raises it from below. The tweens start within these calls, and the two methods share only
 * the slide time.
 */
using Kessa.App.Characters;
using Kessa.App.Theme;
using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;
using Kessa.Play.Art;

namespace Kessa.App.Popups.Results;

/// <summary>The trimmings of the clear popup: its title, the confetti and the two happy characters.</summary>
internal static class Celebration
{
    private const float SlideFromY = -972;
    private const float SlideSeconds = 0.4f;

    private static readonly Vector2 CharacterAt = new(440, -340);

    private static readonly ParticleStyle Confetti = new("ui/fx/confetti")
    {
        Rate = 26,
        Area = new Vector2(1700, 10),
        Lifetime = (4, 6),
        Direction = (250, 290),
        Speed = (130, 240),
        Scale = (0.9f, 1.5f),
        Spin = (-160, 160),
        Flutter = (0.6f, 1.6f),
        Colours = PieceColours.All,
        Fade = (0, 0.2f),
    };

    public static void AddTitle(Node parent)
    {
        // Inserted at child index 1, whereas the title is appended after the existing children.
        var confetti = parent.InsertChild(1, new Node("Confetti") { Position = new Vector2(0, 20) });
        confetti.Add(new ParticleEmitter(Confetti)).AnchoredTo(Anchors.Top);
        var title = parent.AddChild("Title", new Vector2(0, 262));
        title.AddRibbon("PopupGameClear_Title", default, 520);
        title.Scale = Vector2.Zero;
        title.ScaleTo(1.25f, SlideSeconds, Ease.OutBack);
    }

    public static void AddCharacter(Node parent, int charNo)
    {
        // Mirrors the spot for Kessa, who stands at x -440; any other number goes to 440. Only Y
        // differs at the start, so the character rises straight from -972 to -340.
        var home = CharacterAt * new Vector2(charNo == MainChars.Kessa ? -1 : 1, 1);
        var holder = parent.AddChild("Character", home with { Y = SlideFromY });
        holder.Add(new MainCharSpawn(charNo, Expressions.Happy));
        holder.MoveTo(home, SlideSeconds, Ease.OutBack);
    }
}
