using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Sdl.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kessa.Sdl.Windowing;

/// <summary>The native window and what draws in it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string NoDisplay = "There is no display to open a window on";
    private const float UsualRefreshRate = 60;
    private const float MostOfDisplay = 0.9f;

    private static readonly Vector2 LeastSize = Screen.DesignSize / 2;

    private readonly ShownFrame shown = new();
    private readonly bool drawsInSoftware;
    private Task<SKBitmap?>? icon;

    /// <summary>Opens the window, or throws <see cref="SdlException"/>.</summary>
    /// <param name="title">What its bar shows.</param>
    /// <param name="isOffScreen">For measuring: it needs no display, and no frame waits for the display.</param>
    public GameWindow(string title, bool isOffScreen = false)
    {
        NativeHeap.ReturnLargeBlocks();
        StartVideo(title, isOffScreen);
        var size = isOffScreen ? Screen.DesignSize : StartSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* window;
        SDL_Renderer* renderer;
        if (!SDL_CreateWindowAndRenderer(title, (int)size.X, (int)size.Y, flags, &window, &renderer))
        {
            throw new SdlException("The window cannot be opened");
        }

        SDL_SetWindowMinimumSize(window, (int)LeastSize.X, (int)LeastSize.Y);
        SDL_SetRenderVSync(renderer, isOffScreen ? 0 : 1);
        Handle = window;
        Device = new SdlDevice(renderer);

        // With no graphics driver SDL would draw the quads wrongly, so it is only given finished pictures.
        drawsInSoftware = !isOffScreen && SDL_GetRendererName(renderer) == "software";
        Renderer = drawsInSoftware ? new Renderer() : new Renderer(Device);
    }

    public Renderer Renderer { get; }

    /// <summary>What SDL shows and draws with, such as "x11, opengl".</summary>
    public string Driver => $"{SDL_GetCurrentVideoDriver()}, {SDL_GetRendererName(SDL_GetRenderer(Handle))}";

    internal SDL_Window* Handle { get; }

    internal SdlDevice Device { get; }

    /// <summary>Pixels for each of the points that SDL gives positions in.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    internal bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal float RefreshRate => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode
        && mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;

    /// <summary>Gives a world this window's size, renderer, clipboard, text entry and links.</summary>
    public void Attach(World world)
    {
        var services = new DesktopServices(this, world);
        (world.Input.Clipboard, world.Input.TextInput, world.Input.Links) = (services, services, services);
        Renderer.Attach(world);
        Fit(world.Screen);
    }

    /// <summary>
    /// Gives the window a sprite as its icon. The whole page it sits on is decoded for it, which would hold up the first
    /// frame, so that is done aside and the icon is put up by the first frame drawn after.
    /// </summary>
    public void SetIcon(Sprite sprite) => icon = Task.Run(() => CutIcon(sprite));

    private static SKBitmap? CutIcon(Sprite sprite)
    {
        using var page = sprite.Texture is FileTexture file ? Bitmaps.Load(file) : null;
        if (page is null)
        {
            return null;
        }

        var pageSize = new Vector2(page.Width, page.Height);
        var (corner, size) = (Vector2.Round(sprite.Source.Min * pageSize), Vector2.Round(sprite.Source.Size * pageSize));
        var straight = Bitmaps.Format((int)size.X, (int)size.Y).WithAlphaType(SKAlphaType.Unpremul);
        var cut = new SKBitmap(straight);
        using var pixels = page.PeekPixels();
        pixels.ReadPixels(straight, cut.GetPixels(), cut.RowBytes, (int)corner.X, (int)corner.Y);
        return cut;
    }

    /// <summary>SDL takes a window's icon on the thread that made the window.</summary>
    private void ShowIcon()
    {
        if (icon is not { IsCompleted: true } cutting)
        {
            return;
        }

        icon = null;
        using var cut = cutting.GetAwaiter().GetResult();
        if (cut is null)
        {
            return;
        }

        var surface = SDL_CreateSurfaceFrom(cut.Width, cut.Height, SdlDevice.Format, cut.GetPixels(), cut.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Shows the attached world as it is now, unless the window shows just that already.</summary>
    public void Draw(World world)
    {
        if (Prepare(world, out var frame))
        {
            Show(frame, world.Screen);
        }
    }

    /// <summary>The engine's half of drawing: the quads and the pages they need. Says whether the window shows others.</summary>
    internal bool Prepare(World world, out Frame frame)
    {
        ShowIcon();
        frame = Renderer.Prepare(world.Root, world.Screen.ToPixels);
        return shown.Replace(frame);
    }

    /// <summary>The device's half: the quads rasterised and shown.</summary>
    internal void Show(Frame frame, Screen screen)
    {
        var (width, height) = ((int)screen.PixelSize.X, (int)screen.PixelSize.Y);
        if (drawsInSoftware)
        {
            using var picture = Renderer.Picture(frame, width, height);
            Device.Present(picture);
        }
        else
        {
            Device.Present(frame, width, height);
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        if (drawsInSoftware)
        {
            Device.Dispose();
        }

        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>Makes the next frame be drawn, changed or not.</summary>
    internal void Invalidate() => shown.Forget();

    internal void Fit(Screen screen)
    {
        Invalidate();
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        screen.Resize(new Vector2(width, height));
    }

    private static void StartVideo(string title, bool isOffScreen)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // A signal ends the game at once, through the launcher; only the window's own close may wait for a question.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // With XInput2, a quick click arrives twice under a window manager that catches clicks and passes them on.
        // Without it, X11 still reports a finger as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (isOffScreen)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland,windows,cocoa,offscreen");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new SdlException(NoDisplay);
        }

        // With no display SDL may fall back to drivers that show nothing, and the game would run unseen.
        if (!isOffScreen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new SdlException(NoDisplay, "no desktop was found");
        }
    }

    // Some systems count a window's size in pixels, and leave it to the program to follow the user's scaling.
    private static Vector2 StartSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var size = Screen.DesignSize * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
        {
            return size;
        }

        var room = Math.Min(usable.w / size.X, usable.h / size.Y);
        return room < 1 ? size * room * MostOfDisplay : size;
    }
}
