using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zestra.Desktop;

/// <summary>The window, whose own pixels the game draws into.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Zestra Solitaire";
    /// <summary>The name by which a desktop tells the game's windows from others, and finds the entry that starts it.</summary>
    public const string Identifier = "zestra-solitaire";
    /// <summary>Below this size the smallest letters of the game would be fewer than eight pixels high.</summary>
    public const int MinWidth = 288;
    public const int MinHeight = 512;
    public const int MaxSide = 8192;

    private const float ShareOfScreenHeight = 0.9f;

    private readonly SDL_Window* window;
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) surfaceMemory;
    private bool mustShowAll;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow((int Width, int Height)? size)
    {
        StartVideo();
        var (width, height) = size ?? DefaultSize();
        window = SDL_CreateWindow(
            Title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var pixels = window is null ? null : SDL_GetWindowSurface(window);
        if (pixels is null)
        {
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        var ground = Screen.Backdrop.Inner.ToSkia();
        SDL_FillSurfaceRect(pixels, null, SDL_MapSurfaceRGB(pixels, ground.Red, ground.Green, ground.Blue));
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>The user's first language as a tag such as "de" or "zh-TW".</summary>
    public static string SystemLanguage
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
            var country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
            SDL_free(locales);
            return language is null or "C" or "POSIX" ? "en" : country is null ? language : $"{language}-{country}";
        }
    }

    /// <summary>Whether typed text is reported, and an input method may show itself.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
            }
        }
    }

    public bool IsFullScreen
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SDL_SetWindowFullscreen(window, value);
            }
        }
    }

    public bool KeepsDisplayAwake
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            }
        }
    }

    /// <summary>Shows a line in a plain message box of the desktop, and waits until the player closes it.</summary>
    /// <remarks>Needs no window of the game. Without a display it shows nothing.</remarks>
    public static void ShowMessageBox(string line)
    {
        ChooseDriver();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, line, null);
    }

    /// <summary>The point of the stage at a position of the mouse.</summary>
    public Vector2 ToStage(float x, float y) => Screen.ToStage(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    public void SetIcon(SKBitmap icon)
    {
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>The desktop has lost what the window showed.</summary>
    public void Expose() => mustShowAll = true;

    /// <summary>The window's pixels are no longer those that were drawn into.</summary>
    public void DropSurface()
    {
        surface?.Dispose();
        surface = null;
    }

    /// <summary>Draws what has changed and shows just that.</summary>
    /// <returns>Whether anything had changed.</returns>
    public bool Present(GameLoop loop)
    {
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
        {
            return false;
        }

        var isNew = surface is null || surfaceMemory != (pixels->pixels, pixels->w, pixels->h);
        var damage = loop.Draw(isNew ? Adopt(pixels) : surface!, everything: isNew, paintsAhead: true);
        if (mustShowAll)
        {
            mustShowAll = false;
            SDL_UpdateWindowSurface(window);
        }
        else if (!damage.IsEmpty)
        {
            var area = new SDL_Rect { x = damage.Left, y = damage.Top, w = damage.Width, h = damage.Height };
            SDL_UpdateWindowSurfaceRects(window, &area, 1);
        }

        return !damage.IsEmpty;
    }

    public void Dispose()
    {
        DropSurface();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With this extension, a quick click arrives twice under a window manager that looks at clicks first.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        ChooseDriver();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
        }

        // These two take pixels as they are, which spares loading a graphics driver.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    private static void ChooseDriver()
    {
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL would fall back on a driver that shows nothing.
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
        }
    }

    private static (int Width, int Height) DefaultSize()
    {
        SDL_Rect screen;
        var screenHeight = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &screen) ? screen.h : Stage.Height / 2;
        var height = MathF.Max(MathF.Round(screenHeight * ShareOfScreenHeight), MinHeight);
        return ((int)MathF.Round(height * Stage.Width / Stage.Height), (int)height);
    }

    /// <summary>
    /// Tells the game the window's size, before its first frame too: the start paints pictures ahead for that frame, at the
    /// sizes that the window gives them.
    /// </summary>
    public void Measure() => Measure(SDL_GetWindowSurface(window));

    private void Measure(SDL_Surface* pixels)
    {
        Screen.WindowSize = new SKSizeI(pixels->w, pixels->h);
        Screen.Dpi = Screen.UnscaledDpi * SDL_GetWindowDisplayScale(window);
    }

    private SKSurface Adopt(SDL_Surface* pixels)
    {
        var colorType = pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            var other => throw new StartupException($"The display's colour format ({other}) is not supported."),
        };

        DropSurface();
        surfaceMemory = (pixels->pixels, pixels->w, pixels->h);
        Measure(pixels);
        return surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, colorType), pixels->pixels, pixels->pitch);
    }
}
