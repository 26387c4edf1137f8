using Kessa.Engine;
using Kessa.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Kessa.Sdl.Windowing;

/// <summary>Steps and draws a world in a window. It sleeps between frames, and for as long as the window is minimised.</summary>
public sealed unsafe class FrameLoop(GameWindow window, World world)
{
    private const int Forever = -1;

    // The code of the user event that ends the loop without asking the game.
    private const int ForcedQuit = 1;

    private readonly InputTranslator input = new(window, world);
    private readonly FramePacer pacer = new();
    private bool isMinimised;
    private bool isClosed;

    private static double Now => SDL_GetTicksNS() / 1e9;

    /// <summary>
    /// Ends the loop, as closing the window does when the game lets it, but without asking the game. Any thread may
    /// call it.
    /// </summary>
    public static void RequestQuit()
    {
        var quit = new SDL_Event
        {
            user = new SDL_UserEvent { type = (uint)SDL_EventType.SDL_EVENT_USER, code = ForcedQuit },
        };
        SDL_PushEvent(&quit);
    }

    public void Run()
    {
        while (!isClosed && !world.WantsToQuit)
        {
            var rate = WaitForFrame();
            world.Step(pacer.Start(Now, rate));
            if (!isMinimised)
            {
                window.Draw(world);
            }
        }
    }

    /// <summary>Takes events until a frame is due, and returns the rate that it is due at.</summary>
    private float WaitForFrame()
    {
        var milliseconds = 0;
        while (true)
        {
            SDL_Event happened;
            for (var any = SDL_WaitEventTimeout(&happened, milliseconds); any; any = SDL_PollEvent(&happened))
            {
                Handle(happened);
            }

            var hasInput = world.Input.HasPending;
            var rate = Math.Max(world.Time.TargetFrameRate, hasInput ? window.RefreshRate : 1);
            milliseconds = isMinimised && !hasInput ? Forever : (int)Math.Max(0, (pacer.NextDue(rate) - Now) * 1000);
            if (milliseconds == 0 || isClosed)
            {
                return rate;
            }
        }
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            // The game may have a question first, such as whether to leave unsaved work.
            case SDL_EventType.SDL_EVENT_QUIT:
                world.Input.Send(InputEvent.Close());
                break;
            case SDL_EventType.SDL_EVENT_USER when happened.user.code == ForcedQuit:
                isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Fit(world.Screen);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when window.IsMinimised != isMinimised:
                isMinimised = !isMinimised;
                window.Invalidate();
                world.Input.Send(InputEvent.Minimise(isMinimised));
                break;
            default:
                input.Send(happened);
                break;
        }
    }
}
