using Kessa.Engine;

namespace Kessa.Tests.Support;

internal static class WorldRuns
{
    public const float Frame = 1f / 60;

    /// <summary>Steps a world at 60 frames a second; one frame if no time is given.</summary>
    public static void Run(this World world, float seconds = Frame)
    {
        for (var frames = (int)MathF.Round(seconds / Frame); frames > 0; frames--)
        {
            world.Step(Frame);
        }
    }
}
