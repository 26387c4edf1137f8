using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hub;

/// <summary>A veil over everything, with pieces that hop in a row, for as long as the player has to wait.</summary>
internal sealed class UIModalLoading
{
    private const float FadeSeconds = 0.4f;
    private const float HopSeconds = 0.36f;
    private const float HopStagger = 0.11f;
    private const float PieceSize = 72;

    private static readonly string[] Colours = ["red", "yellow", "green", "blue", "purple"];

    private readonly Node panel;

    public UIModalLoading(Node parent)
    {
        panel = parent.AddVeil(Palette.Night with { A = 0.7f }).Node;
        panel.Active = false;
        panel.Add(new Camera(Planes.Loading));
    }

    /// <summary>True from the start of the fade-in to the start of the fade-out.</summary>
    public bool IsShown
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Fade();
            }
        }
    }

    private void Fade()
    {
        panel.KillTweens();
        if (IsShown && !panel.Active)
        {
            // Not quite transparent, so that it stops the pointer from its first frame.
            (panel.Active, panel.Alpha) = (true, float.Epsilon);
            AddContents();
        }

        panel.FadeTo(IsShown ? 1 : 0, FadeSeconds, Ease.Linear).Unscaled().OnComplete(() =>
        {
            if (!IsShown)
            {
                panel.Active = false;
                panel.DestroyChildren();
            }
        });
    }

    private void AddContents()
    {
        panel.AddLabel("Loading", TextStyles.Outlined(32), new Vector2(0, -70));
        foreach (var (index, colour) in Colours.Index())
        {
            var x = (index - (Colours.Length / 2)) * PieceSize;
            panel.AddIcon($"board/pieces/plain-{colour}", new Vector2(x, 0), PieceSize).Node
                .MoveBy(new Vector2(0, PieceSize / 2), HopSeconds).Delay(index * HopStagger)
                .Loop(Tween.Forever, LoopKind.Yoyo).Unscaled();
        }
    }
}
