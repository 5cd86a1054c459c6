using System.Runtime.InteropServices;
using Overpaint.Desktop.Graphics;
using SDL;
using static SDL.SDL3;

namespace Overpaint.Desktop;

/// <summary>This machine cannot show the game. The message is fit for the player to read.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>A native window with an OpenGL 3.3 context.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int SmallestWidth = 480;
    private const int SmallestHeight = 240;

    private readonly SDL_GLContextState* _context;

    /// <param name="offscreen">Draws with no display at all, for screenshots.</param>
    public Window(string title, bool offscreen = false)
    {
        KeepFreedMemory();
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, offscreen ? "offscreen" : "x11,wayland");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"{title} needs a display, and found none ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var scale = OpeningScale();
        Handle = SDL_CreateWindow(
            title,
            (int)(Screen.DefaultWidth * scale),
            (int)(Screen.DefaultHeight * scale),
            offscreen ? flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : flags
        );
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new DisplayException(
                $"{title} needs OpenGL 3.3, which this machine does not offer ({SDL_GetError()})."
            );

        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        SDL_GL_SetSwapInterval(1);

        // The context moves to the graphics thread, which makes every OpenGL call and shows each frame.
        SDL_GL_MakeCurrent(Handle, null);
        Graphics = new GlThread(name => SDL_GL_GetProcAddress(name), BindContext, offscreen ? null : Present);
    }

    public GlThread Graphics { get; }

    internal SDL_Window* Handle { get; }

    public void Dispose()
    {
        Graphics.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void BindContext(bool isCurrent) => SDL_GL_MakeCurrent(Handle, isCurrent ? _context : null);

    private void Present() => SDL_GL_SwapWindow(Handle);

    // As large as the desktop's own scaling asks for, but never larger than the desktop.
    private static float OpeningScale()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return 1;
        var fit = MathF.Min((float)room.w / Screen.DefaultWidth, (float)room.h / Screen.DefaultHeight);
        return MathF.Min(MathF.Max(SDL_GetDisplayContentScale(display), 1), fit);
    }

    // Software OpenGL frees and reallocates large buffers every frame. Handing them back to the kernel each time
    // costs more than the drawing does.
    private static void KeepFreedMemory()
    {
        const int TrimThreshold = -1;
        const int TopPad = -2;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)NativeLibrary.GetExport(libc, "mallopt");
        mallopt(TrimThreshold, 1 << 30);
        mallopt(TopPad, 256 << 20);
    }
}
