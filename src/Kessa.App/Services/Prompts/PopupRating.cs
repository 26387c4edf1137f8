using Kessa.App.Characters;
using Kessa.App.Popups;
using Kessa.App.Services.Links;
using Kessa.App.Services.Platform;
using Kessa.App.Theme;

namespace Kessa.App.Services.Prompts;

/// <summary>Asks for a rating. Whichever way it is answered, its close callback runs.</summary>
public sealed class PopupRating : Popup
{
    private const int Stars = 5;
    private const float StarDelaySeconds = 0.08f;

    protected override void Build()
    {
        (UseClosingByBlocker, DisableBackKey) = (false, true);
        var frame = new PopupFrame(this, "PopupRating_Title", new Vector2(660, 480));
        frame.Panel.Position += new Vector2(110, 0);
        MainView.AddChild("Kessa", new Vector2(-380, -310)).Add(new MainCharSpawn(MainChars.Kessa, Expressions.Happy));

        var inset = frame.Panel.AddInset(new Vector2(0, 28), new Vector2(570, 270));
        for (var i = 0; i < Stars; i++)
        {
            // They stand on an arch, the largest in the middle.
            var step = i - (Stars / 2);
            var star = inset.AddIcon(
                "ui/star", new Vector2(step * 100, 64 - (step * step * 6)), 106 - (Math.Abs(step) * 10)).Node;
            star.Rotation = step * -9;
            Staging.TweeningObjects.Add(new(star, (i + 3) * StarDelaySeconds));
        }

        inset.AddLabel("PopupRating_Message", TextStyles.Body, new Vector2(0, -66), new Vector2(520, 110));
        frame.AddButton("PopupRating_Later", ButtonColour.Blue, OnEventClose, x: -140);
        frame.AddButton("PopupRating_Rate", ButtonColour.Green, OnPressRating, x: 140);
    }

    private void OnPressRating()
    {
        var world = World;
        Gone += () => world.Post(() => Rate(world.Require<IInAppReview>()));
        OnEventClose();
    }

    private static void Rate(IInAppReview review)
    {
        if (review.IsReady)
        {
            review.LaunchReviewFlow();
        }
        else
        {
            LinkOpener.OpenStorePage();
        }
    }
}
