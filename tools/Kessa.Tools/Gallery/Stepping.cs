using Kessa.Core.Settings;
using Kessa.Engine;

namespace Kessa.Tools.Gallery;

/// <summary>How the gallery lets time pass before a picture: in whole frames, at the game's own rate.</summary>
internal static class Stepping
{
    public const float Frame = 1f / GlobalSetting.Fps;

    /// <summary>Steps the world until at least so many seconds have passed.</summary>
    public static void For(World world, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += Frame)
        {
            world.Step(Frame);
        }
    }

    /// <summary>Steps the world until <paramref name="done"/> holds, for at most so many seconds.</summary>
    public static void Until(World world, Func<bool> done, float mostSeconds)
    {
        for (var waited = 0f; waited < mostSeconds && !done(); waited += Frame)
        {
            world.Step(Frame);
        }
    }
}
