/*
 * Turns an SDL event into at most one call on the session and reports whether it was used. Route
 * picks the call by event type; where a guard on the mouse button, the echo or KeyOf turns an
 * event down, it ends in the default case and returns false. Mouse places go through the window's
 * ToPixels and finger places through PositionOf, so the session gets pixels from both.
 */
using SDL;
using SkiaSharp;
using Tallowmere.Scene;
using Tallowmere.Scene.Widgets;
using static SDL.SDL_EventType;

namespace Tallowmere.Desktop.Window;

/// <summary>Hands the mouse, touch and keyboard to the session, in pixels.</summary>
internal sealed class InputRouter(Session session, GameWindow window)
{
    private readonly ClickEcho echo = new();

    /// <returns>Whether the event was input.</returns>
    public bool Route(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                session.PointerMove(window.ToPixels(e.motion.x, e.motion.y));
                break;
            // The button is tested before echo is asked, so echo only hears of left presses, and
            // of left releases in the case below.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeft(e.button) && echo.AcceptPress(e.button.timestamp):
                session.PointerDown(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when IsLeft(e.button) && echo.AcceptRelease(e.button.timestamp):
                session.PointerUp(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                session.Wheel(window.ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                session.PointerLeave();
                break;
            case SDL_EVENT_FINGER_DOWN:
                session.TouchDown((long)e.tfinger.fingerID, PositionOf(e.tfinger));
                break;
            case SDL_EVENT_FINGER_MOTION:
                session.TouchMove((long)e.tfinger.fingerID, PositionOf(e.tfinger));
                break;
            case SDL_EVENT_FINGER_UP:
                session.TouchUp((long)e.tfinger.fingerID, PositionOf(e.tfinger));
                break;
            case SDL_EVENT_FINGER_CANCELED:
                // Lifted outside the window, it presses nothing.
                session.TouchUp((long)e.tfinger.fingerID, new SKPoint(-1, -1));
                break;
            // A null from KeyOf, for an unmapped key or a repeat that is not wanted, makes the
            // case fail, so the event counts as no input.
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                session.KeyDown(key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                session.TextInput(text);
                break;
            default:
                return false;
        }

        return true;
    }

    private static bool IsLeft(SDL_MouseButtonEvent click) => click.Button == SDLButton.SDL_BUTTON_LEFT;

    // A held Escape would close every panel and then quit the game, so only Backspace repeats.
    private static Key? KeyOf(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        _ when press.repeat => null,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        _ => null,
    };

    /// <summary>
    /// SDL gives a finger's place as a fraction of the window, unlike the mouse's, so it is scaled
    /// by the size in pixels: 0.5 and 0.25 in a window of 800 by 600 give 400 and 150.
    /// </summary>
    private SKPoint PositionOf(SDL_TouchFingerEvent finger) =>
        new(finger.x * window.PixelSize.Width, finger.y * window.PixelSize.Height);
}
