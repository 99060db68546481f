/*
 * Reads the pointer as one finger and sorts its movement into swipes and taps. OnFrame stores
 * where a touch began, then raises a swipe as soon as DirectionOf finds one, or passes the touch
 * to Tap if it ends without one. Clearing the origin makes sure that one touch yields one gesture
 * at most. TouchInputDebug listens to the same events and publishes them as text.
 */
namespace Zestra.Solitaire;

public enum SwipeDirection
{
    /// <summary>
    /// The values of the four directions are indices into the projections in DirectionOf; change
    /// both together.
    /// </summary>
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    None = 4,
}

/// <summary>Tells swipes, taps and double taps apart.</summary>
public sealed class TouchInput : Component
{
    /// <summary>The shortest swipe, in inches.</summary>
    public float minDistance = 0.1f;

    public float doubleTapDuration = 0.3f;
    public float swipeUpwardsWeight = 1;
    public float swipeDownwardsWeight = 1;
    public float swipeHorizontalWeight = 1;

    /// <summary>Where the touch began, for as long as it may still become a swipe or a tap.</summary>
    private Vector2? origin;

    /// <summary>
    /// Minus infinity makes the very first tap count as a lone one.
    /// </summary>
    private double lastTapTime = double.NegativeInfinity;
    /// <summary>
    /// Keeps a third quick tap from forming another pair with the second.
    /// </summary>
    private bool lastTapWasSecond;

    public event Action<SwipeDirection>? OnSwipe;

    public event Action<Vector2>? OnTapScreen;

    public event Action? OnSingleTap;

    /// <summary>A tap that does not closely follow another.</summary>
    public event Action? OnDelayedSingleTap;

    public event Action? OnDoubleTap;

    public bool AcceptInput { get; set; } = true;

    protected override void OnFrame()
    {
        if (!AcceptInput || InputHelper.CurrentTouch is not { } touch)
        {
            return;
        }

        if (touch.phase == TouchPhase.Began)
        {
            origin = touch.position;
        }
        else if (origin is { } start && DirectionOf(touch.position - start) is var direction and not SwipeDirection.None)
        {
            // The finger is still down here; without this, the next frames would raise the swipe
            // again, and lifting it could count as a tap.
            origin = null;
            OnSwipe?.Invoke(direction);
        }
        else if (origin is not null && touch.phase == TouchPhase.Ended)
        {
            origin = null;
            Tap(touch.position);
        }
    }

    private SwipeDirection DirectionOf(Vector2 pixels)
    {
        // Pixels divided by dots per inch give inches: at 200 dpi, 0.1 inches are 20 pixels. The
        // weights play no part in this test, only in the choice of direction.
        if (pixels.Length() / (Screen.Dpi > 0 ? Screen.Dpi : Screen.UnscaledDpi) < minDistance)
        {
            return SwipeDirection.None;
        }

        var across = pixels.X * swipeHorizontalWeight;
        // With weights of 1, a move of (30, -40) gives -40, 40, -30, 30; the largest is at index
        // 1, so Down. On a tie the first wins: (30, 30) is Up.
        float[] projections = [pixels.Y * swipeUpwardsWeight, -pixels.Y * swipeDownwardsWeight, -across, across];
        return (SwipeDirection)Array.IndexOf(projections, projections.Max());
    }

    private void Tap(Vector2 position)
    {
        OnTapScreen?.Invoke(position);
        OnSingleTap?.Invoke();
        // Taps at 0, 0.2, 0.4 and 0.6 seconds give a delayed single tap, a double tap, nothing,
        // and a double tap. OnSingleTap has already been raised for all four.
        var isLone = Clock.RealTime - lastTapTime >= doubleTapDuration;
        (lastTapTime, lastTapWasSecond) = (Clock.RealTime, !isLone && !lastTapWasSecond);
        (isLone ? OnDelayedSingleTap : lastTapWasSecond ? OnDoubleTap : null)?.Invoke();
    }
}

/// <summary>Publishes the latest gestures of the <see cref="TouchInput"/> on its node as one text.</summary>
public sealed class TouchInputDebug : BindableComponent
{
    private const int EntriesKept = 8;

    private readonly Queue<string> entries = [];

    public string Instructions { get; private set => SetProperty(ref field, value); } = "";

    protected override void OnFirstFrame()
    {
        var gestures = Node.Require<TouchInput>();
        // Tap sets the order of the entries: a quick second tap notes its position, then
        // SingleTap, then DoubleTap.
        gestures.OnSingleTap += () => Note("SingleTap");
        gestures.OnDoubleTap += () => Note("DoubleTap");
        gestures.OnSwipe += direction => Note($"{direction}");
        gestures.OnTapScreen += position => Note($"pos:{position:F0}");
        BindingManager.Instance.AddSource(this, nameof(TouchInputDebug));
    }

    protected override void OnDestroy() => BindingManager.Instance.RemoveSource(this);

    private void Note(string entry)
    {
        if (entries.Count > EntriesKept)
        {
            entries.Dequeue();
        }

        entries.Enqueue(entry);
        Log.Info(entry);
        // Assigned as a whole new text, since the setter is what passes the change on to bindings;
        // altering the queue alone would not.
        Instructions = string.Join(", ", entries);
    }
}
