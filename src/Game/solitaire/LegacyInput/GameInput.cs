namespace Zestra.Solitaire;

[Flags]
public enum VirtualButton
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
    Bomb = 16,
    Skill = 32,
    SingleTap = 64,
}

/// <summary>Turns keys, axes, and the gestures of a <see cref="TouchInput"/> on its node, into virtual buttons.</summary>
public sealed class GameInput : Component
{
    /// <summary>Keys that press a button in the frame in which they go down.</summary>
    public Dictionary<Key, VirtualButton> keys = [];

    public List<KeyAxis> axes = [];
    public VirtualButton doubleTapButton = VirtualButton.Skill;

    private VirtualButton gestures;
    private VirtualButton pressed;

    /// <summary>Whether any of the buttons went down in this frame.</summary>
    public bool IsButtonDown(VirtualButton button) => (pressed & button) != 0;

    protected override void OnCreate()
    {
        if (Node.Get<TouchInput>() is { } touch)
        {
            touch.OnSwipe += direction => gestures |= ButtonOf(direction);
            touch.OnSingleTap += () => gestures |= VirtualButton.SingleTap;
            touch.OnDoubleTap += () => gestures |= doubleTapButton;
        }
    }

    protected override void OnFrame()
    {
        (pressed, gestures) = (gestures, VirtualButton.None);
        foreach (var (key, button) in keys)
        {
            pressed |= Input.KeyWentDown(key) ? button : VirtualButton.None;
        }

        foreach (var axis in axes)
        {
            pressed |= axis.Button;
        }
    }

    private static VirtualButton ButtonOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => VirtualButton.Up,
        SwipeDirection.Down => VirtualButton.Down,
        SwipeDirection.Left => VirtualButton.Left,
        SwipeDirection.Right => VirtualButton.Right,
        _ => Unhandled(direction),
    };

    private static VirtualButton Unhandled(SwipeDirection direction)
    {
        Log.Error($"Unhandled swipe direction {direction}");
        return VirtualButton.None;
    }

    /// <summary>Two opposed keys, of which one alone holds its button down.</summary>
    public sealed record KeyAxis(Key NegativeKey, Key PositiveKey, VirtualButton Negative, VirtualButton Positive)
    {
        public VirtualButton Button => (Input.IsKeyHeld(NegativeKey), Input.IsKeyHeld(PositiveKey)) switch
        {
            (true, false) => Negative,
            (false, true) => Positive,
            _ => VirtualButton.None,
        };
    }
}
