/*
 * Keeps the state of one pointer between the events that Input hands it and tells the nodes under
 * it what happened. A press picks the nearest press target and the nearest drag handler, which may
 * be different nodes. Moves then become a drag once the pointer is far enough from the press, and
 * a release ends in either a click or the end of the drag. Handlers are reached through Send,
 * which guards each call.
 */
namespace Zestra.Engine;

/// <summary>Turns the pointer's moves, presses and releases into events for the handlers under it.</summary>
internal sealed class Pointer
{
    private const float DragThreshold = 10;

    private Vector2 pressPosition;
    private Node? pressed;
    private Node? dragTarget;
    private Node? hovered;
    private bool isDragging;
    private (long Revision, Vector2 Position) hoverKnownFor;

    /// <summary>Off the stage until the host reports it.</summary>
    public Vector2 Position { get; private set; } = Stage.DesignSize;

    public bool IsDown { get; private set; }

    public void Move(Vector2 point)
    {
        var delta = point - Position;
        Position = point;
        if (dragTarget is null || delta == Vector2.Zero)
        {
            return;
        }

        if (!isDragging && Vector2.Distance(point, pressPosition) >= DragThreshold)
        {
            isDragging = true;
            // A press target other than the dragged node, such as a button on a draggable panel,
            // is let go as the drag begins.
            if (pressed != dragTarget)
            {
                LetGo();
            }

            Send<IDragHandler>(dragTarget, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }

        // The move that starts the drag is delivered here too, but earlier ones are not: after two
        // moves of 6 the handler gets one delta of 6.
        if (isDragging)
        {
            Send<IDragHandler>(dragTarget, static (handler, pointer) => handler.OnDrag(pointer), delta);
        }
    }

    public void Press()
    {
        // Brings the hover up to date first, so that a node hears of the pointer's arrival before
        // the press.
        RefreshHover();
        (IsDown, pressPosition) = (true, Position);
        (pressed, dragTarget) = (Nearest<IPressTarget>(), Nearest<IDragHandler>());
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    /// <returns>Whether the pointer was down.</returns>
    public bool Release(bool mayClick)
    {
        if (!IsDown)
        {
            return false;
        }

        // Decided before the state is cleared below. A click needs the same press target at the
        // release as at the press.
        var clicked = mayClick && !isDragging && pressed == Nearest<IPressTarget>() ? pressed : null;
        var dragged = isDragging ? dragTarget : null;
        (IsDown, isDragging, dragTarget) = (false, false, null);
        // The state is already reset when handlers run, and OnPointerUp comes before the click or
        // the end of the drag.
        LetGo();
        Send<IClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        return true;
    }

    /// <summary>Follows what lies under the pointer, which also changes when the pointer rests and the picture moves.</summary>
    public void RefreshHover()
    {
        if (hoverKnownFor == (Stage.Revision, Position))
        {
            return;
        }

        // Noted before the handlers run, so a change that they make to the stage leads to another
        // look next time.
        hoverKnownFor = (Stage.Revision, Position);
        var (before, now) = (hovered, Nearest<IHoverHandler>());
        if (before != now)
        {
            hovered = now;
            Send<IHoverHandler>(before, static (handler, pointer) => handler.OnPointerExit(pointer));
            Send<IHoverHandler>(now, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void LetGo()
    {
        var node = pressed;
        // Cleared before sending, so that a second call sends nothing.
        pressed = null;
        Send<IPressHandler>(node, static (handler, pointer) => handler.OnPointerUp(pointer));
    }

    private Node? Nearest<T>()
        where T : class => (DisplayList.HitAt(Position)?.GetInParents<T>() as Component)?.Node;

    /// <summary>Reaches a node that has been deactivated too: what was pressed must hear of its release.</summary>
    private void Send<T>(Node? node, Action<T, PointerEvent> deliver, Vector2 delta = default)
    {
        // A null node makes the comparison false, and the count is read again each time because a
        // handler may change the components.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { Enabled: true, IsDestroyed: false })
            {
                var pointer = new PointerEvent(Position, delta, pressPosition);
                Log.Guard((deliver, handler, pointer), static call => call.deliver(call.handler, call.pointer));
            }
        }
    }
}
