/*
 * Turns a node's pointer callbacks into delegate fields, so that other code can react without a
 * component of its own. Callers obtain a listener through the static Get and then set its actions;
 * each handler passes on the listener's node and the event. The three classes differ in the
 * handler interfaces they implement, and an action left null is skipped.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.UI;

/// <summary>Hands the pointer's events on a node to actions, each of which is given that node.</summary>
public sealed class UIEventListener : Component, IClickHandler, IPressHandler, IHoverHandler, IDragHandler
{
    public Action<Node, PointerEvent>? onClick;
    /// <summary>
    /// True when the pointer goes down, false when it comes up.
    /// </summary>
    public Action<Node, bool, PointerEvent>? onPress;
    /// <summary>
    /// True when the pointer enters, false when it leaves.
    /// </summary>
    public Action<Node, bool, PointerEvent>? onHover;
    public Action<Node, PointerEvent>? onBeginDrag;
    public Action<Node, PointerEvent>? onDrag;
    public Action<Node, PointerEvent>? onEndDrag;

    /// <summary>
    /// A null node gives null. A node that already has a listener gives that one back, so assigning
    /// an action with = drops what another caller set, while += keeps it.
    /// </summary>
    [return: NotNullIfNotNull(nameof(node))]
    public static UIEventListener? Get(Node? node) => node?.GetOrAdd<UIEventListener>();

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(Node, pointer);

    public void OnPointerDown(PointerEvent pointer) => onPress?.Invoke(Node, true, pointer);

    public void OnPointerUp(PointerEvent pointer) => onPress?.Invoke(Node, false, pointer);

    public void OnPointerEnter(PointerEvent pointer) => onHover?.Invoke(Node, true, pointer);

    public void OnPointerExit(PointerEvent pointer) => onHover?.Invoke(Node, false, pointer);

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(Node, pointer);

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(Node, pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(Node, pointer);
}

/// <summary>Hands on clicks only, and so leaves drags to a list that it lies in.</summary>
public sealed class UIClickListener : Component, IClickHandler
{
    public Action<Node, PointerEvent>? onClick;

    [return: NotNullIfNotNull(nameof(node))]
    public static UIClickListener? Get(Node? node) => node?.GetOrAdd<UIClickListener>();

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(Node, pointer);
}

/// <summary>Hands on presses and releases only.</summary>
public sealed class UIPressListener : Component, IPressHandler
{
    /// <summary>
    /// Called twice for a full press: with true on the way down, false on the way up.
    /// </summary>
    public Action<Node, bool, PointerEvent>? onPress;

    [return: NotNullIfNotNull(nameof(node))]
    public static UIPressListener? Get(Node? node) => node?.GetOrAdd<UIPressListener>();

    public void OnPointerDown(PointerEvent pointer) => onPress?.Invoke(Node, true, pointer);

    public void OnPointerUp(PointerEvent pointer) => onPress?.Invoke(Node, false, pointer);
}
