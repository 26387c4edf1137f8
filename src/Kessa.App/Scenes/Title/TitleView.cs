/*
 * Lays out the title screen in the constructor and starts its entrance tweens there. The status
 * line and the start button share one place at the foot, so only one of them is active at a time.
 * SceneTitle feeds ShowProgress while an episode downloads, then calls ShowStartButton to exchange
 * the two.
 */
using Kessa.App.Characters;
using Kessa.App.Theme;
using Kessa.Core.Settings;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Scenes.Title;

/// <summary>The title's picture, its status line and its start button.</summary>
internal sealed class TitleView
{
    private const float EntranceSeconds = 0.8f;
    private const float SwaySeconds = 2.2f;

    private static readonly ParticleStyle Twinkles = new("ui/fx/sparkle")
    {
        Rate = 4,
        Area = new Vector2(600, 230),
        Lifetime = (0.8f, 1.3f),
        Scale = (0.35f, 0.8f),
        Spin = (-60, 60),
        Fade = (0.4f, 0.5f),
    };

    private readonly Node status;
    private readonly LocalizingText statusText;
    private readonly Node start;

    public TitleView(Node scene, Action onStart)
    {
        new Surface("backdrop/title").AddTo(scene.AddFilling("Backdrop")).Fit = SpriteFit.Cover;
        AddFigure(scene, MainChars.Kessa, -460);
        AddFigure(scene, MainChars.Theo, 460);
        AddLogo(scene);

        var foot = scene.AddChild(new Node("Foot") { Anchor = Anchors.Bottom, Position = new Vector2(0, 115) });
        status = foot.AddSprite("ui/counter", default, new Vector2(440, 52)).Node;
        statusText = status.AddLabel("Title_CheckingData", TextStyles.Outlined(24), default, new Vector2(400, 48));
        start = foot.AddButton("BUTTON_PLAY", ButtonColour.Green, default, onStart, new Vector2(330, 108)).Node;
        start.Active = false;
        scene.AddText(BuildNumber.VersionLabel, TextStyles.Outlined(18), new Vector2(0, 22)).AnchoredTo(Anchors.Bottom);
    }

    /// <summary>
    /// Takes a share from 0 to 1 and cuts off the fraction: 0.999 shows as 99, so 100 appears only
    /// when the share is full.
    /// </summary>
    public void ShowProgress(float share) => statusText.Show("Title_Downloading", (int)(share * 100));

    public void ShowStartButton()
    {
        (status.Active, start.Active, start.Scale) = (false, true, Vector2.Zero);
        start.ScaleTo(1, EntranceSeconds / 2, Ease.OutBack);
        // The button has grown to full size after 0.4 seconds, well before the first sway begins
        // at 2.2.
        var sway = TweenPunchPosition.Begin(start, SwaySeconds, new Vector2(0, 24));
        (sway.Delay, sway.Style) = (SwaySeconds, PlayStyle.Loop);
    }

    private static void AddFigure(Node scene, int character, float x)
    {
        // Starts at twice its final distance from the middle and moves back by half: the figure
        // for -460 enters from -920.
        var holder = scene.AddChild("Figure", new Vector2(x * 2, 14));
        (holder.Anchor, holder.Scale) = (Anchors.Bottom, new Vector2(0.8f));
        holder.Add(new MainCharSpawn(character, Expressions.Happy));
        holder.MoveBy(new Vector2(-x, 0), EntranceSeconds, Ease.OutCubic);
    }

    private static void AddLogo(Node scene)
    {
        // Starts at scale 0 and grows in. The twinkles are its child, so they grow and bob with
        // it.
        var logo = scene.AddChild(new Node("Logo") { Anchor = new Vector2(0, 0.26f), Scale = Vector2.Zero });
        logo.AddSprite("title/logo");
        logo.AddChild("Twinkles").Add(new ParticleEmitter(Twinkles));
        logo.ScaleTo(1, EntranceSeconds, Ease.OutBack);
        // Can run alongside the growing, since one tween changes the position and the other the
        // scale.
        logo.MoveBy(new Vector2(0, -12), SwaySeconds, Ease.InOutSine).Loop(Tween.Forever, LoopKind.Yoyo);
    }
}
