namespace Zestra.Engine;

/// <summary>
/// Moves a content that is longer than this node along one axis: by a drag, which goes on by its own momentum and gives way
/// softly at the ends, and by the wheel. It runs on real time. The node needs a <see cref="Mask"/> and something to hit.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 120;
    private const float Friction = 3;
    private const float GlideRate = 14;
    private const float SpeedSmoothing = 0.4f;
    private const float RestingSpeed = 12;
    private const float CloseEnough = 0.5f;
    private const float OverscrollGive = 0.35f;
    private const float SmallestHandle = 0.12f;

    private ScrollView? outerDragged;
    private bool isDragged;
    private bool isMovingBar;
    private float pulledTo;
    private float offsetLastFrame;

    /// <param name="content">Is pinned to the top or left of its parent, which is this node or as large.</param>
    public ScrollView(Axis axis, Node content)
    {
        (Axis, Content) = (axis, content);
        var vertical = axis == Axis.Vertical;
        content.AnchorMin = vertical ? Anchor.TopLeft : Anchor.BottomLeft;
        content.AnchorMax = vertical ? Anchor.TopRight : Anchor.TopLeft;
        content.Pivot = vertical ? Anchor.Top : Anchor.Left;
        content.AnchoredPosition = default;
        content.SizeDelta = default(Vector2).WithElement(Along, content.SizeDelta[Along]);
    }

    /// <summary>Gives the new <see cref="NormalizedPosition"/> at every move, whoever made it.</summary>
    public event Action<Vector2>? Scrolled;

    public Axis Axis { get; }

    public Node Content { get; }

    /// <summary>Shows and sets the position. It is switched off while the whole content fits.</summary>
    public ScrollBar? Bar
    {
        get;
        init
        {
            field = value;
            value?.Changed += OnBarMoved;
        }
    }

    /// <summary>How far the view is from the content's top or left end.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition[Along] * Direction;
        set
        {
            // A position that only comes back from a listener must not stop the move that caused it.
            if (MathF.Abs(value - Offset) >= CloseEnough)
            {
                Stop();
                MoveTo(value);
            }
        }
    }

    /// <summary>The largest offset at rest.</summary>
    public float Range => MathF.Max(0, Content.Size[Along] - Node.Size[Along]);

    /// <summary>
    /// From 0 at the left or bottom end to 1 at the right or top end; beyond that while it is pulled over an end.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var share = Range > 0 ? Offset / Range : 0;
            return Axis == Axis.Vertical ? new Vector2(0, 1 - share) : new Vector2(share, 0);
        }

        set => Offset = Range > 0 ? Range * (Axis == Axis.Vertical ? 1 - value.Y : value.X) : Offset;
    }

    /// <summary>In units of offset a second.</summary>
    protected float Speed { get; private set; }

    /// <summary>The offset that the view is gliding to.</summary>
    protected float? Destination { get; private set; }

    private int Along => (int)Axis;

    private float Direction => Axis == Axis.Vertical ? 1 : -1;

    public void GlideTo(float offset) => (Destination, Speed) = (Math.Clamp(offset, 0, Range), 0);

    public void OnBeginDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        outerDragged = travel[Along] < travel[1 - Along] ? OuterViewAcross() : null;
        if (outerDragged is not null)
        {
            outerDragged.OnBeginDrag(pointer);
            return;
        }

        Stop();
        (isDragged, pulledTo, offsetLastFrame) = (true, Offset, Offset);
    }

    public void OnDrag(PointerEvent pointer)
    {
        outerDragged?.OnDrag(pointer);
        if (isDragged)
        {
            pulledTo += (Node.FromStage(pointer.Position) - Node.FromStage(pointer.Position - pointer.Delta))[Along] * Direction;
            MoveTo(float.Lerp(Math.Clamp(pulledTo, 0, Range), pulledTo, OverscrollGive));
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        outerDragged?.OnEndDrag(pointer);
        outerDragged = null;
        if (isDragged)
        {
            isDragged = false;
            OnReleased();
        }
    }

    public virtual void OnWheel(Vector2 notches) => GlideTo((Destination ?? Offset) + (StepsOf(notches) * WheelStep));

    /// <remarks>It reads the clock only while it moves: a view at rest needs no frames.</remarks>
    protected internal override void OnFrame()
    {
        if (isDragged)
        {
            var seconds = Clock.UnscaledDeltaTime;
            Speed = seconds > 0 ? float.Lerp(Speed, (Offset - offsetLastFrame) / seconds, SpeedSmoothing) : Speed;
            offsetLastFrame = Offset;
        }
        else if (Destination is { } destination)
        {
            Glide(destination, Clock.UnscaledDeltaTime);
        }
        else
        {
            Coast();
        }
    }

    protected internal override void OnLateFrame()
    {
        if (Bar is not null)
        {
            ShowOn(Bar);
        }
    }

    protected internal override void OnDisable()
    {
        (isDragged, Speed) = (false, 0);
    }

    /// <summary>Notches of either wheel as steps towards the content's end.</summary>
    protected static float StepsOf(Vector2 notches) => notches.X - notches.Y;

    /// <summary>The pointer has let go, leaving the view with its <see cref="Speed"/>.</summary>
    protected virtual void OnReleased()
    {
    }

    /// <summary>A glide has reached its destination.</summary>
    protected virtual void OnArrived()
    {
    }

    protected void Stop() => (Destination, Speed) = (null, 0);

    private void Glide(float destination, float seconds)
    {
        if (MathF.Abs(destination - Offset) > CloseEnough)
        {
            MoveTo(float.Lerp(destination, Offset, MathF.Exp(-GlideRate * seconds)));
            return;
        }

        Destination = null;
        MoveTo(destination);
        OnArrived();
    }

    private void Coast()
    {
        if (Offset < 0 || Offset > Range + CloseEnough)
        {
            GlideTo(Offset);
            Glide(Destination!.Value, Clock.UnscaledDeltaTime);
        }
        else if (MathF.Abs(Speed) > RestingSpeed)
        {
            var seconds = Clock.UnscaledDeltaTime;
            Speed *= MathF.Exp(-Friction * seconds);
            MoveTo(Offset + (Speed * seconds));
        }
    }

    private void MoveTo(float offset)
    {
        if (offset != Offset)
        {
            Content.AnchoredPosition = Content.AnchoredPosition.WithElement(Along, offset * Direction);
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private ScrollView? OuterViewAcross() =>
        Node.Parent?.GetInParents<ScrollView>() is { IsRunning: true } outer && outer.Axis != Axis ? outer : null;

    private void ShowOn(ScrollBar bar)
    {
        bar.Node.SetActive(Range > CloseEnough);
        if (Range > 0)
        {
            isMovingBar = true;
            bar.HandleShare = MathF.Max(SmallestHandle, Node.Size[Along] / Content.Size[Along]);
            bar.Value = NormalizedPosition[Along];
            isMovingBar = false;
        }
    }

    private void OnBarMoved(float value)
    {
        if (!isMovingBar)
        {
            NormalizedPosition = new Vector2(value);
        }
    }
}
