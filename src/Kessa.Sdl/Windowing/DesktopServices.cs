/*
 * Passes the engine's clipboard, text entry and link requests on to SDL, using the window for its
 * handle and density and the world for its screen transform and log.
 */
using Kessa.Engine;
using Kessa.Engine.Input;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Kessa.Sdl.Windowing;

/// <summary>The desktop's clipboard, text entry and browser.</summary>
internal sealed unsafe class DesktopServices(GameWindow window, World world) : IClipboard, ITextInput, ILinkOpener
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Start(Rect area)
    {
        // SDL wants points, not pixels: at a density of 2, an edge at pixel 300 lies at point 150.
        var points = area.Transform(world.Screen.ToPixels * Matrix3x2.CreateScale(1 / window.PixelDensity));
        var rect = new SDL_Rect { x = (int)points.Min.X, y = (int)points.Min.Y, w = (int)points.Size.X, h = (int)points.Size.Y };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void Stop() => SDL_StopTextInput(window.Handle);

    /// <summary>
    /// Relative addresses are refused, as they have no scheme. Uri lowers the scheme's case, so
    /// "HTTPS" passes too. Failure is only logged, and the caller isn't told.
    /// </summary>
    public void Open(string url)
    {
        // Links come from servers too, and the desktop would as readily run a program that one of them names.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            world.Log.LogWarning("Not opening a link that is neither a web nor a mail address");
        }
        else if (!SDL_OpenURL(link.AbsoluteUri))
        {
            world.Log.LogWarning("A link cannot be opened: {Reason}", SDL_GetError());
        }
    }
}
