using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Hud.Masking;

/// <summary>
/// Lays a still picture of the level over the screen around the board, so that whatever moves beyond the board's edge is
/// hidden behind what was there before it moved.
/// </summary>
public sealed class BoardMaskOverlay
{
    internal BoardMaskOverlay(Node hud)
    {
        ObjBGMask = hud.AddFilling("BGMask");
        ObjBGMask.Active = false;

        // It only shapes the picture below it, and is not drawn itself.
        ImageBGMask = ObjBGMask.Add(new SpriteRenderer(null) { Enabled = false });
        ImageGameMaskBG = ObjBGMask.AddFilling("GameMaskBG").Add(new SpriteRenderer(null));
    }

    public Node ObjBGMask { get; }

    /// <summary>Holds the mask picture.</summary>
    public SpriteRenderer ImageBGMask { get; }

    /// <summary>Shows what lies behind, as far as the mask lets it through.</summary>
    public SpriteRenderer ImageGameMaskBG { get; }

    /// <summary>Pictures what lies behind through a mask, and shows it.</summary>
    public void Show(Sprite mask, Node? behind)
    {
        ImageBGMask.Sprite = mask;
        ClearPicture();
        if (ObjBGMask.World.Renderer is { } renderer && behind is not null && mask.Texture is AlphaTexture shape)
        {
            ImageGameMaskBG.Sprite = renderer.Snapshot(behind, shape);
        }

        ObjBGMask.Active = true;
    }

    public void Hide()
    {
        ObjBGMask.Active = false;
        ClearPicture();
    }

    private void ClearPicture()
    {
        if (ImageGameMaskBG.Sprite is { } picture)
        {
            ObjBGMask.World.Renderer?.Release(picture.Texture);
            ImageGameMaskBG.Sprite = null;
        }
    }
}
