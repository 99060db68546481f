/*
 * Follows the pointer frame by frame and turns it into start, dragging and end events. OnFrame
 * opens a drag on the frame of a press, reports positions while the pointer is down, and closes it
 * once the pointer is up. The events are static, so listeners are shared by all processors and
 * outlive the component until they are removed. InputManager adds access to the scene's instance
 * and a way to start a drag by hand.
 */
namespace Zestra.Solitaire;

/// <summary>Reports drags that begin outside the interface to whoever listens, anywhere in the game.</summary>
public class DragProcessor : Component
{
    /// <summary>
    /// The last position seen while the pointer was down, which is what the end of the drag
    /// reports.
    /// </summary>
    private Vector2 lastPosition;

    static DragProcessor() => Statics.Track(typeof(DragProcessor));

    public static event Action<Vector2>? OnDragStart;

    public static event Action<Vector2>? OnDragging;

    public static event Action<Vector2>? OnDragEnd;

    /// <summary>
    /// While set, frames are skipped altogether; a drag under way stays open and goes on or ends
    /// once this is cleared.
    /// </summary>
    public static bool IsStopEvent { get; set; }

    /// <summary>Lets a drag begin on a piece of the interface too.</summary>
    public static bool IsIgnorePointOver { get; set; }

    public static Vector2 DragStartPos { get; private set; }

    protected bool IsDragging { get; private set; }

    public static void ClearAll() => (OnDragStart, OnDragging, OnDragEnd, DragStartPos) = (null, null, null, Vector2.Zero);

    /// <summary>
    /// Expects a touch in this frame: without one TouchPos is zero, and the drag would start there.
    /// </summary>
    protected void StartDrag()
    {
        IsDragging = true;
        DragStartPos = lastPosition = InputHelper.TouchPos;
        OnDragStart?.Invoke(DragStartPos);
    }

    protected override void OnFrame()
    {
        if (IsStopEvent)
        {
            return;
        }

        if (!IsDragging)
        {
            // IsPressed holds only in the frame of the press, so a touch that begins on the
            // interface starts no drag by sliding off it.
            if (InputHelper.IsPressed && (IsIgnorePointOver || Input.NodeUnderPointer is null))
            {
                StartDrag();
            }
        }
        else if (InputHelper.IsPress)
        {
            lastPosition = InputHelper.TouchPos;
            OnDragging?.Invoke(lastPosition);
        }
        else
        {
            // Raised before the state is reset, so listeners can still read DragStartPos.
            OnDragEnd?.Invoke(lastPosition);
            (IsDragging, DragStartPos) = (false, Vector2.Zero);
        }
    }
}

/// <summary>The scene's <see cref="DragProcessor"/>. "Detach" means to start listening.</summary>
public sealed class InputManager : DragProcessor
{
    private static InputManager? instance;

    static InputManager() => Statics.Track(typeof(InputManager));

    public static InputManager? Instance => Stage.Locate(ref instance, "Can not find InputManager instance");

    /// <summary>
    /// A null handler adds nothing, so a caller may pass only those it needs.
    /// </summary>
    public void DetachEvent(Action<Vector2>? start, Action<Vector2>? dragging, Action<Vector2>? end)
    {
        OnDragStart += start;
        OnDragging += dragging;
        OnDragEnd += end;
    }

    /// <summary>
    /// Needs the same delegates that were added; a newly written lambda would remove nothing.
    /// </summary>
    public void UnDetachEvent(Action<Vector2>? start, Action<Vector2>? dragging, Action<Vector2>? end)
    {
        OnDragStart -= start;
        OnDragging -= dragging;
        OnDragEnd -= end;
    }

    /// <summary>Starts a drag at once, wherever the touch began.</summary>
    public void ForceDragging() => StartDrag();
}
