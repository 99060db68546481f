namespace Zestra.Engine;

/// <summary>The keys that the game can tell apart.</summary>
public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete, Home, End, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// Something that the player did, as a host reports it. Points are in the stage's space (<see cref="Screen.ToStage"/>).
/// </summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Point) : InputEvent;

    public sealed record PointerPressed(Vector2 Point) : InputEvent;

    public sealed record PointerReleased(Vector2 Point) : InputEvent;

    /// <summary>The window lost the focus: what is held is let go, without a click.</summary>
    public sealed record FocusLost : InputEvent;

    /// <summary>Positive notches are away from the player, or to the right.</summary>
    public sealed record WheelTurned(Vector2 Notches) : InputEvent;

    /// <summary>Comes again while a key repeats.</summary>
    public sealed record KeyPressed(Key Key, bool Control = false) : InputEvent;

    public sealed record KeyReleased(Key Key) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;
}
