using Kessa.Engine.Drawing;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>Holds textures and fills quads: the graphics card, or the processor. Pixels are premultiplied RGBA.</summary>
internal interface IDevice : IDisposable
{
    void Create(Texture texture, int width, int height);

    void Upload(Texture texture, SKBitmap pixels, int left, int top);

    void Free(Texture texture);

    /// <summary>Waits until the memory of the textures that were freed can be used again.</summary>
    void Reclaim()
    {
    }

    /// <summary>Draws on a clear picture, which the caller then owns.</summary>
    SKBitmap DrawPicture(Frame frame, int width, int height);
}
