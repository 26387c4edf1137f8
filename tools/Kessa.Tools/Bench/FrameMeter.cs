using Kessa.Engine;
using Kessa.Sdl.Windowing;

namespace Kessa.Tools.Bench;

/// <summary>Counts what frames allocate, update and draw.</summary>
internal sealed class FrameMeter(World world, GameWindow window)
{
    private long bytes;
    private int frames;

    public double BytesPerFrame => (double)bytes / frames;

    /// <summary>The quads are made but not drawn: that is native work, and slow without a GPU.</summary>
    public void Frame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(1f / world.Time.TargetFrameRate);
        window.Renderer.Prepare(world.Root, world.Screen.ToPixels);
        (bytes, frames) = (bytes + GC.GetAllocatedBytesForCurrentThread() - before, frames + 1);
    }
}
