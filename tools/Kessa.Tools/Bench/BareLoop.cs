/*
 * Copies one prepared frame's vertices and batches out of the window's renderer, so that Draw can
 * repeat them without stepping or preparing a world. FrameCost builds one each round and divides
 * the world's frame time by its time.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Sdl.Windowing;
using SDL;
using static SDL.SDL3;

namespace Kessa.Tools.Bench;

/// <summary>The floor: one frame's finished quads, handed to SDL again and again with no engine in between.</summary>
internal sealed unsafe class BareLoop
{
    private static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    private readonly SDL_Renderer* renderer;
    private readonly Vertex[] vertices;
    private readonly int[] indices;
    private readonly (nint Texture, int FirstQuad, int Quads)[] calls;

    public BareLoop(GameWindow window, World world)
    {
        var frame = window.Renderer.Prepare(world.Root, world.Screen.ToPixels);
        renderer = SDL_GetRenderer(window.Handle);
        vertices = frame.Vertices.ToArray();
        // Four vertices make a quad, so quad 1 gets 4, 5, 6, 4, 6, 7.
        indices = [.. Enumerable.Range(0, vertices.Length / 4).SelectMany(quad => TwoTriangles.Select(i => (quad * 4) + i))];
        calls = [.. frame.Batches.ToArray().Select(b => ((nint)window.Device.HandleOf(b.Texture), b.FirstQuad, b.QuadCount))];
    }

    public void Draw()
    {
        SDL_RenderClear(renderer);
        fixed (Vertex* first = vertices)
        fixed (int* corners = indices)
        {
            foreach (var (texture, firstQuad, quads) in calls)
            {
                var start = (SDL_Vertex*)(first + (firstQuad * 4));
                // Indices count from start, so each batch reuses the list from its beginning: 2
                // quads from quad 3 start at vertex 12 and read 8 vertices and 12 indices.
                SDL_RenderGeometry(renderer, (SDL_Texture*)texture, start, quads * 4, corners, quads * 6);
            }
        }

        SDL_RenderPresent(renderer);
    }
}
