namespace Zestra.Engine;

/// <summary>
/// The pointer and the keys in this frame. As on a phone, the only key is Escape, the back key; the others reach
/// the widget that has the <see cref="Focus"/> and, for a developer, the whole game.
/// </summary>
public static class Input
{
    private static readonly List<InputEvent> Pending = [];
    private static readonly List<Key> Held = [];
    private static readonly List<Key> WentDown = [];
    private static Pointer? pointer;

    static Input() => Statics.Track(typeof(Input));

    /// <summary>In the stage's space.</summary>
    public static Vector2 PointerPosition => Pointer.Position;

    public static Vector3 PointerWorldPosition => new(PointerPosition / Stage.WorldUnit, 0);

    /// <summary>How far the pointer has moved since the frame before.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool IsPointerDown => Pointer.IsDown;

    public static bool PointerWentDown { get; private set; }

    public static bool PointerWentUp { get; private set; }

    /// <summary>The node that catches the pointer where it is now.</summary>
    public static Node? NodeUnderPointer => NodeAt(PointerPosition);

    /// <summary>How many clicks a button has acted on in this run. A host's timeline notes when the first is taken.</summary>
    public static int ClicksTaken { get; internal set; }

    /// <summary>
    /// How many presses something has picked up to carry in this run, as a card that follows the pointer. A host's timeline
    /// notes when the first is taken.
    /// </summary>
    public static int DragsTaken { get; private set; }

    /// <summary>How many things hold the keys back at present. While any does, a key press reaches nobody.</summary>
    public static int KeyLocks { get; set; }

    public static IKeyboardHandler? Focus
    {
        get;
        set
        {
            var before = field;
            field = value;
            if (before != value)
            {
                before?.OnFocusLost();
            }
        }
    }

    private static Pointer Pointer => pointer ??= new Pointer();

    /// <summary>The node that would catch the pointer at a point of the stage.</summary>
    public static Node? NodeAt(Vector2 point) => DisplayList.HitAt(point);

    public static bool KeyWentDown(Key key) => WentDown.Contains(key);

    public static bool IsKeyHeld(Key key) => Held.Contains(key);

    /// <summary>Notes that a press has been picked up to be carried.</summary>
    public static void TakeDrag() => DragsTaken++;

    /// <summary>
    /// Whether the window still shows the picture from before the latest frame, which left its new pictures to other
    /// threads: a press there would land on something that the player cannot see yet.
    /// </summary>
    internal static bool ShowsEarlierPicture { get; set; }

    /// <summary>Queues an event for the next frame. Hosts call this. A press on a picture not shown yet is not taken.</summary>
    public static void Post(InputEvent input)
    {
        if (!(ShowsEarlierPicture && input is InputEvent.PointerPressed))
        {
            Pending.Add(input);
        }
    }

    /// <summary>Whether the next frame has input to take, or a held pointer to follow.</summary>
    internal static bool WantsFrame => Pending.Count > 0 || IsPointerDown;

    internal static void Update()
    {
        PointerWentDown = PointerWentUp = false;
        WentDown.Clear();

        // A frame takes one press or release at most, so that even the quickest click is seen held for a frame.
        var (taken, before) = (0, PointerPosition);
        while (taken < Pending.Count && !PointerWentDown && !PointerWentUp)
        {
            Log.Guard(Pending[taken++], Handle);
        }

        Pending.RemoveRange(0, taken);
        PointerDelta = PointerPosition - before;
        Pointer.RefreshHover();
    }

    private static void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved(var point):
                Pointer.Move(point);
                break;
            case InputEvent.PointerPressed(var point):
                Press(point);
                break;
            case InputEvent.PointerReleased(var point):
                Pointer.Move(point);
                PointerWentUp = Pointer.Release(mayClick: true);
                break;
            case InputEvent.FocusLost:
                Held.Clear();
                PointerWentUp = Pointer.Release(mayClick: false);
                break;
            case InputEvent.WheelTurned(var notches):
                NodeUnderPointer?.GetInParents<IWheelHandler>()?.OnWheel(notches);
                break;
            case InputEvent.KeyPressed(var key, var control) when KeyLocks == 0:
                Press(key, control);
                break;
            case InputEvent.KeyReleased(var key):
                Held.Remove(key);
                break;
            case InputEvent.TextTyped(var text) when KeyLocks == 0:
                Focus?.OnText(text);
                break;
        }
    }

    private static void Press(Vector2 point)
    {
        if (Focus is { } focus && NodeAt(point)?.IsWithin(focus.Node) != true)
        {
            Focus = null;
        }

        PointerWentDown = true;
        Pointer.Release(mayClick: false);
        Pointer.Move(point);
        Pointer.Press();
    }

    private static void Press(Key key, bool control)
    {
        if (Focus is not null && key == Key.Escape)
        {
            Focus = null;
            Held.Add(key);
        }
        else if (Focus is not null)
        {
            Focus.OnKey(key, control);
        }
        else if ((key == Key.Escape || Device.IsDeveloper) && !Held.Contains(key))
        {
            Held.Add(key);
            WentDown.Add(key);
        }
    }
}
