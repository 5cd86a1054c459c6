/*
 * Polls SDL once per frame and turns its events into input, pause and quit state for the world.
 * Pump first passes on the window's size, then drains the queue through Handle, and last brings
 * SDL's text input and screen saver in line with what the world asks for. SDL's positions run down
 * from the top left, so they are flipped to pixels counted up from the bottom.
 */
using Overpaint.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Overpaint.Desktop;

/// <summary>Carries the window's events into a world, and the world's few wishes back.</summary>
public sealed unsafe class EventPump(Window window, World world)
{
    /// <summary>
    /// Maps SDL's finger ids to the touch numbers given to the world. An entry lives from finger
    /// down until lift or cancel.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];
    private int _lastFinger;
    private bool _isTyping;

    public bool IsQuitRequested { get; private set; }

    public void Pump()
    {
        int width,
            height;
        // The size goes in before the events, as their positions are worked out from the world's
        // screen size.
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        world.Resize(width, height);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        // Text input stays off in play, or an input method would swallow the movement keys.
        if (_isTyping != world.Input.IsTyping)
        {
            _isTyping = world.Input.IsTyping;
            _ = _isTyping ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
        // Equal values mean the two disagree, as one says awake and the other says the saver may
        // run; SDL is called only then.
        if (world.KeepsDisplayAwake == SDL_ScreenSaverEnabled())
            _ = world.KeepsDisplayAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private void Handle(SDL_Event e)
    {
        var input = world.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                IsQuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // Keys let go while another window has the focus send no event here, so they would
                // stay held.
                input.ReleaseAll();
                world.SetPaused(window, true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                world.SetPaused(window, false);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Backspace yields no text event, so it is typed by hand, repeats included, while
                // held keys reach SetKey only once.
                if (e.key.down && e.key.scancode == SDL_Scancode.SDL_SCANCODE_BACKSPACE)
                    input.Type("\b");
                if (!e.key.repeat)
                    input.SetKey((Key)e.key.scancode, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText());
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MoveMouse(ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button is SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT:
                var button = e.button.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.Left : MouseButton.Right;
                input.SetMouseButton(button, e.button.down, ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.Type, e.tfinger);
                break;
        }
    }

    private void HandleFinger(SDL_EventType type, SDL_TouchFingerEvent finger)
    {
        // A trackpad reports fingers too, but it is a mouse to the player.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // Finger positions are fractions of the window: (0.25, 0.25) in 1920 by 1080 becomes (480,
        // 810).
        var position = new Vector2(finger.x * world.ScreenWidth, (1 - finger.y) * world.ScreenHeight);
        // Each touch takes a new number, starting at 1. Moves and lifts of fingers not in the map
        // do nothing.
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            world.Input.SetTouch(_fingers[finger.fingerID] = ++_lastFinger, true, position);
        else if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION && _fingers.TryGetValue(finger.fingerID, out var moved))
            world.Input.MoveTouch(moved, position);
        else if (_fingers.Remove(finger.fingerID, out var lifted))
            world.Input.SetTouch(lifted, false, position);
    }

    private Vector2 ToPixels(float x, float y)
    {
        // Mouse positions come in window units, which a dense display spreads over several pixels:
        // at density 2 and height 1200, (100, 50) becomes (200, 1100).
        var density = SDL_GetWindowPixelDensity(window.Handle);
        return new(x * density, world.ScreenHeight - y * density);
    }
}
