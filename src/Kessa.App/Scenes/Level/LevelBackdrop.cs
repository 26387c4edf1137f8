using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Scenes.Level;

/// <summary>What lies behind the board: the player's room, out of focus.</summary>
public sealed class LevelBackdrop
{
    private const float StartScale = 1.3f;
    private const float ZoomSeconds = 0.8f;
    private const float ZoomDelay = 0.1f;
    private const float FadeSeconds = 0.3f;
    private static readonly Rgba Dimmed = Rgba.Hex(0x404040);

    private readonly SpriteRenderer picture;

    internal LevelBackdrop(Node scene)
    {
        var sprite = RoomSnapshot.Instance.Picture ?? scene.World.Content.Sprites["backdrop/level"];
        picture = scene.AddFilling("Backdrop").Add(new SpriteRenderer(sprite) { Fit = SpriteFit.Cover });
    }

    /// <summary>Darkens the room while a booster is aimed, or brings it back.</summary>
    public void SetGameBGFade(bool fade) => picture.TintTo(fade ? Dimmed : Rgba.White, FadeSeconds);

    internal void ZoomOut()
    {
        picture.Node.Scale = new Vector2(StartScale);
        picture.Node.ScaleTo(1, ZoomSeconds).Delay(ZoomDelay);
    }
}
