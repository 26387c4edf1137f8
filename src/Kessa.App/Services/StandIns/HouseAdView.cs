using Kessa.App.Characters;
using Kessa.App.Services.Ads;
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Services.StandIns;

/// <summary>What a house ad looks like: one of the two characters shows off a booster.</summary>
internal sealed class HouseAdView
{
    private const float BobSeconds = 1.1f;

    private static readonly Subject[] Subjects =
    [
        new("HouseAd_Hammer_Title", "HouseAd_Hammer_Message", "board/boosters/hammer"),
        new("HouseAd_Rainbow_Title", "HouseAd_Rainbow_Message", "board/pieces/rainbow-bomb"),
        new("HouseAd_Shuffle_Title", "HouseAd_Shuffle_Message", "board/boosters/shuffle"),
    ];

    [TextKey]
    private readonly string countdownKey;
    private readonly LocalizingText countdown;
    private readonly ProgressBar bar;
    private int shownSeconds;

    public HouseAdView(Node card, AdType type, int number, Action onSkip)
    {
        var backdrop = card.AddVeil(Rgba.White);
        (backdrop.Sprite, backdrop.Fit) = (card.World.Content.Sprites["backdrop/title"], SpriteFit.Cover);
        AddPoster(card.AddPanel(new Vector2(170, -22), new Vector2(720, 380)), Subjects[number % Subjects.Length]);
        card.AddIcon("title/logo", new Vector2(170, 232), 380);

        var host = card.AddChild("Host", new Vector2(-400, -300));
        MainChars.SetMainChar(number % 2 == 0 ? MainChars.Kessa : MainChars.Theo, host, Expressions.Happy)
            .IgnorePause();

        var tag = card.AddSprite("ui/counter", new Vector2(84, -52), new Vector2(120, 48))
            .AnchoredTo(Anchors.TopLeft).Node;
        tag.AddLabel("HouseAd_Tag", TextStyles.Outlined(24), default, new Vector2(96, 40));
        card.AddButton("HouseAd_Skip", ButtonColour.Blue, new Vector2(-104, -54), onSkip, new Vector2(160, 64))
            .AnchoredTo(Anchors.TopRight);

        countdownKey = type == AdType.Rewarded ? "HouseAd_RewardIn" : "HouseAd_GameIn";
        bar = card.AddProgressBar(GameSkin.Widgets, new Vector2(170, -268), new Vector2(620, 52));
        countdown = bar.Node.AddLabel(
            countdownKey, TextStyles.Outlined(26), default, new Vector2(480, 44), shownSeconds);
        bar.Node.AddIcon(type == AdType.Rewarded ? "ui/icons/gift" : "ui/icons/clock", new Vector2(310, 4), 84);
    }

    public void ShowCountdown(float secondsLeft)
    {
        bar.Value = 1 - (secondsLeft / HouseAdCard.CountdownSeconds);
        if ((int)MathF.Ceiling(secondsLeft) is var seconds && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdown.Show(countdownKey, seconds);
        }
    }

    private static void AddPoster(Node panel, Subject subject)
    {
        var stage = panel.AddInset(new Vector2(-186, -8), new Vector2(280, 290));
        var rays = stage.AddSprite("ui/rays", default, new Vector2(300));
        rays.Tint = Palette.Gold;
        rays.Node.RotateTo(-90, HouseAdCard.CountdownSeconds + 1, Ease.Linear).Unscaled();
        stage.AddIcon(subject.Sprite, new Vector2(0, -8), 176).Node
            .MoveBy(new Vector2(0, 16), BobSeconds, Ease.InOutSine).Loop(Tween.Forever, LoopKind.Yoyo).Unscaled();

        var heading = TextStyles.Outlined(44) with { Wraps = true };
        panel.AddLabel(subject.Title, heading, new Vector2(148, 68), new Vector2(350, 116));
        panel.AddLabel(subject.Message, TextStyles.Body, new Vector2(148, -72), new Vector2(350, 150));
    }

    private sealed record Subject([TextKey] string Title, [TextKey] string Message, string Sprite);
}
