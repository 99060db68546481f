namespace Zestra.Engine;

/// <summary>Where the pointer is, how far it moved since the last event, and where it went down; in the stage's space.</summary>
/// <param name="Id">Tells one pointer from another. The mouse is 0.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, int Id = 0);

/// <summary>A press and its click go to the nearest node, from the one that was hit upwards, with one of these.</summary>
public interface IPressTarget;

public interface IPressHandler : IPressTarget
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Follows every press, wherever and however it ends.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler : IPressTarget
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>
/// A drag that begins on a button inside this node takes the pointer from the button, which is then not clicked.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}

/// <summary>What has the keyboard while it is <see cref="Input.Focus"/>. Escape, or a press elsewhere, takes it away.</summary>
public interface IKeyboardHandler
{
    Node Node { get; }

    void OnText(string text);

    void OnKey(Key key, bool control);

    void OnFocusLost();
}

/// <summary>Passes presses on to methods that know nothing of the pointer.</summary>
public sealed class PressRelay(Action pressed, Action released) : Component, IPressHandler
{
    public void OnPointerDown(PointerEvent pointer) => pressed();

    public void OnPointerUp(PointerEvent pointer) => released();
}
