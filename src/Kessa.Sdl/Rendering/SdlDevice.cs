/*
 * Keeps an SDL texture for each engine texture and sends every visible batch of a frame as indexed
 * triangles. A texture must be created before it is uploaded to, and a batch whose texture is
 * unknown is skipped. Presenting a frame and drawing a picture share Draw; they differ in the
 * render target and in the backdrop, which is opaque black for the window and transparent for a
 * picture. The device owns the SDL renderer it is given and destroys it when disposed of.
 */
using Kessa.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kessa.Sdl.Rendering;

/// <summary>Draws through SDL's renderer, one call to a batch.</summary>
internal sealed unsafe class SdlDevice(SDL_Renderer* renderer) : IDevice
{
    /// <summary>Red, green, blue and alpha in that order in memory.</summary>
    public const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    /// <summary>
    /// Pointers cannot be type arguments, so the handles are kept as integers.
    /// </summary>
    private readonly Dictionary<Texture, nint> textures = [];
    private int[] indices = [];

    /// <summary>
    /// Adding a texture that is already here throws, so it has to be freed before it is created in
    /// another size.
    /// </summary>
    public void Create(Texture texture, int width, int height) =>
        textures.Add(texture, (nint)NewTexture(SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height));

    public void Upload(Texture texture, SKBitmap pixels, int left, int top)
    {
        var area = new SDL_Rect { x = left, y = top, w = pixels.Width, h = pixels.Height };
        SDL_UpdateTexture(HandleOf(texture), &area, pixels.GetPixels(), pixels.RowBytes);
    }

    public void Free(Texture texture)
    {
        // Freeing a texture that is unknown, or was freed before, does nothing.
        if (textures.Remove(texture, out var handle))
        {
            SDL_DestroyTexture((SDL_Texture*)handle);
        }
    }

    /// <summary>A driver holds on to a texture until it has finished the frames that use it, and has begun another.</summary>
    public void Reclaim()
    {
        Finish();
        // The first wait ends the frames under way, the clear begins a new one, and the second
        // wait sees that one through.
        SDL_RenderClear(renderer);
        Finish();
    }

    /// <summary>Waits until everything that was asked for has really been drawn.</summary>
    public void Finish()
    {
        var onePixel = new SDL_Rect { w = 1, h = 1 };
        // Reading a pixel back makes SDL carry out its queued commands first. The pixel itself is
        // of no interest.
        SDL_DestroySurface(SDL_RenderReadPixels(renderer, &onePixel));
    }

    /// <summary>
    /// Gives null for an unknown texture, which Draw relies on to skip the batch.
    /// </summary>
    public SDL_Texture* HandleOf(Texture texture) => (SDL_Texture*)textures.GetValueOrDefault(texture);

    /// <summary>Draws to the window and shows the result.</summary>
    public void Present(Frame frame, int width, int height)
    {
        Draw(frame, width, height, backdropAlpha: byte.MaxValue);
        SDL_RenderPresent(renderer);
    }

    /// <summary>Shows a finished picture in the window.</summary>
    public void Present(SKBitmap picture)
    {
        var texture = NewTexture(SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, picture.Width, picture.Height);
        // The picture replaces what the window held instead of blending with it, so no clear is
        // needed first.
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_UpdateTexture(texture, null, picture.GetPixels(), picture.RowBytes);
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
        SDL_DestroyTexture(texture);
    }

    public SKBitmap DrawPicture(Frame frame, int width, int height)
    {
        var target = NewTexture(SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
        SDL_SetRenderTarget(renderer, target);
        Draw(frame, width, height, backdropAlpha: 0);
        // Has to happen while the target is still set, or it would read the window instead.
        var read = SDL_RenderReadPixels(renderer, null);
        // The target is reset and destroyed before the result is checked, so a failed read leaves
        // neither behind.
        SDL_SetRenderTarget(renderer, null);
        SDL_DestroyTexture(target);
        if (read is null)
        {
            throw new SdlException("The picture cannot be read back");
        }

        var picture = Bitmaps.Clear(width, height);
        // SDL chooses the format and pitch of what it reads back, so the pixels are converted to
        // the bitmap's own.
        SDL_ConvertPixels(width, height, read->format, read->pixels, read->pitch, Format, picture.GetPixels(), picture.RowBytes);
        SDL_DestroySurface(read);
        return picture;
    }

    /// <summary>Destroys SDL's renderer, and with it every texture.</summary>
    public void Dispose() => SDL_DestroyRenderer(renderer);

    private SDL_Texture* NewTexture(SDL_TextureAccess access, int width, int height)
    {
        var texture = SDL_CreateTexture(renderer, Format, access, width, height);
        if (texture is null)
        {
            throw new SdlException($"A texture of {width} x {height} cannot be made");
        }

        // Colours are already multiplied by their alpha. Ordinary blending would multiply them
        // again and darken translucent edges.
        SDL_SetTextureBlendMode(texture, (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        return texture;
    }

    private void Draw(Frame frame, int width, int height, byte backdropAlpha)
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, backdropAlpha);
        SDL_RenderClear(renderer);
        // Enough for the whole frame, and therefore for its largest batch.
        ReserveIndices(frame.Vertices.Length / 4);
        foreach (var batch in frame.Batches)
        {
            var scissor = Bitmaps.Scissor(batch.Clip, width, height);
            var clip = new SDL_Rect { x = scissor.Left, y = scissor.Top, w = scissor.Width, h = scissor.Height };
            var texture = HandleOf(batch.Texture);
            if (texture is null || clip.w <= 0 || clip.h <= 0)
            {
                continue;
            }

            SDL_SetRenderClipRect(renderer, batch.Clip is null ? null : &clip);
            // The cast needs Vertex to keep SDL_Vertex's layout: position, colour, texture
            // coordinates. The vertices start at the batch's own first quad, so the same indices
            // from 0 serve every batch.
            fixed (Vertex* vertices = frame.VerticesOf(batch))
            fixed (int* corners = indices)
            {
                SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)vertices, batch.QuadCount * 4, corners, batch.QuadCount * 6);
            }
        }

        // The clip is the renderer's state and would otherwise outlast this frame.
        SDL_SetRenderClipRect(renderer, null);
    }

    private void ReserveIndices(int quads)
    {
        if (indices.Length >= quads * 6)
        {
            return;
        }

        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        // Rounding up makes growth rare: 5 quads reserve 8 * 6 = 48 indices.
        indices = new int[BitOperations.RoundUpToPowerOf2((uint)quads) * 6];
        for (var i = 0; i < indices.Length; i++)
        {
            // The second quad, i from 6 to 11, gets 4, 5, 6, 4, 6, 7.
            indices[i] = (i / 6 * 4) + twoTriangles[i % 6];
        }
    }
}
