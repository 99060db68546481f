namespace Zestra.Solitaire;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen in one frame. Positions are pixels from the lower left corner.</summary>
public readonly record struct Touch(
    int fingerId, Vector2 position, Vector2 rawPosition, Vector2 deltaPosition, float deltaTime, int tapCount, TouchPhase phase);

/// <summary>Builds a <see cref="Touch"/> field by field.</summary>
public sealed class TouchCreator
{
    public int fingerId;
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 deltaPosition;
    public float deltaTime;
    public int tapCount;
    public TouchPhase phase;

    public Touch Create() => new(fingerId, position, rawPosition, deltaPosition, deltaTime, tapCount, phase);
}

/// <summary>The pointer as a finger, for the components that think in touches.</summary>
public static class InputHelper
{
    /// <summary>The finger of this frame; null while the pointer is up.</summary>
    public static Touch? CurrentTouch => GetPressState() is not { } phase ? null : new TouchCreator
    {
        position = MousePos,
        rawPosition = MousePos,
        deltaPosition = phase == TouchPhase.Began ? Vector2.Zero : Input.PointerDelta * Screen.Scale,
        deltaTime = Clock.UnscaledDeltaTime,
        tapCount = 1,
        phase = phase,
    }.Create();

    /// <summary>A touch began in this frame.</summary>
    public static bool IsPressed => Input.PointerWentDown;

    /// <summary>A touch ended in this frame.</summary>
    public static bool IsUped => Input.PointerWentUp;

    /// <summary>A touch is down.</summary>
    public static bool IsPress => Input.IsPointerDown;

    public static bool IsPressedBackButton => Input.KeyWentDown(Key.Escape);

    public static Vector2 MousePos => (Input.PointerPosition + (Stage.DesignSize / 2)) * Screen.Scale;

    public static Vector2 MousePos01 => MousePos / ScreenSize;

    public static Vector2 TouchPos => CurrentTouch?.position ?? Vector2.Zero;

    public static Vector2 TouchPos01 => TouchPos / ScreenSize;

    public static Vector2[] TouchPosArray => CurrentTouch is { } touch ? [touch.position] : [];

    public static Vector2 TouchRawPosition => CurrentTouch?.rawPosition ?? Vector2.Zero;

    public static Vector2 TouchDelPosition => CurrentTouch?.deltaPosition ?? Vector2.Zero;

    public static float TouchDeltaTime => CurrentTouch?.deltaTime ?? 0;

    /// <summary>The touch's speed, in pixels a second.</summary>
    public static Vector2 TouchDeltaRev => TouchDeltaTime > 0 ? TouchDelPosition / TouchDeltaTime : Vector2.Zero;

    /// <summary>A desktop does not tilt.</summary>
    public static Vector3 tilt => Vector3.Zero;

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    public static TouchPhase? GetPressState() =>
        IsPressed ? TouchPhase.Began
        : IsUped ? TouchPhase.Ended
        : !IsPress ? null
        : Input.PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
}
