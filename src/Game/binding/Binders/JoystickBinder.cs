namespace Tolvane.DataBinding;

/// <summary>
/// A joystick on the screen: a knob on a base inside a container. It gives the source an axis and a pressed flag, and takes
/// its mode from the source. All positions are in the container's space, whose pivot is its middle.
/// </summary>
public sealed class JoystickBinder : ViewBinder, IPressHandler, IDragHandler
{
    [PropertyNamePopup] public string path = "";
    [PropertyNamePopup] public string flagPath = "";
    [PropertyNamePopup] public string floatPath = "";
    public AxisOption axisOption;

    /// <summary>A shorter drag gives no axis.</summary>
    public float minMovement;

    /// <summary>The drag that gives an axis of length 1.</summary>
    public float maxMovement = 100;

    public required Node container;

    /// <summary>The knob, a child of the base.</summary>
    public required Node moveItem;

    /// <summary>The base, a child of the container.</summary>
    public required Node bgItem;

    /// <summary>How far the knob may be from the middle of the base.</summary>
    public float maxMoveDistance = 100;

    /// <summary>The seconds of the glide back after a release.</summary>
    public float resumeTime = 0.2f;

    public required Graphic normalInputArea;
    public required Graphic fixedInputArea;

    /// <summary>How far up and to the right a press may put the base in <see cref="JoystickerMode.FixedFloating"/>.</summary>
    public Vector2 maxAnchoredPosition;

    private Binding? binding;
    private Binding? flagBinding;
    private Vector2 startPosition;
    private Vector2 indicatorPosition;
    private Vector2 bgOriginalPosition;
    private Timer timer;
    private int currentFingerID;
    private bool enableResume;
    private bool init;

    public enum JoystickerMode
    {
        /// <summary>The base stays where the layout put it.</summary>
        Fixed,

        /// <summary>The base jumps to the press, within bounds, and glides back after the release.</summary>
        FixedFloating,

        /// <summary>The base shows only during a drag, and follows it beyond the knob's reach.</summary>
        Floating,
    }

    public enum AxisOption
    {
        Both,
        Horizontal,
        Vertical,
    }

    /// <summary>Reaches the source once in each frame in which the pointer is down.</summary>
    public Vector2 InputAxis { get; set; }

    public bool PointerDown
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Push(flagBinding);
            }
        }
    }

    public JoystickerMode Joysticker
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                CancelInput();
                UpdateInputAreas();
            }
        }
    }

    private bool IsFloating => Joysticker == JoystickerMode.Floating;

    public void OnPointerDown(PointerEvent pointer)
    {
        InputAxis = Vector2.Zero;
        if (Joysticker == JoystickerMode.Fixed)
        {
            startPosition = container.FromStage(moveItem.LocalToStage.Translation);
            bgItem.AnchoredPosition = bgOriginalPosition;
        }
        else
        {
            var point = container.FromStage(pointer.Position);
            startPosition = IsFloating ? point : Vector2.Max(Vector2.Min(point, maxAnchoredPosition), bgOriginalPosition);
            (bgItem.AnchoredPosition, moveItem.AnchoredPosition) = (startPosition, Vector2.Zero);
        }

        (PointerDown, enableResume, currentFingerID) = (true, false, pointer.Id);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id != currentFingerID)
        {
            return;
        }

        InputAxis = Vector2.Zero;
        bgItem.SetActive(!IsFloating);
        (PointerDown, enableResume) = (false, !IsFloating);
        timer.Reset();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!PointerDown || pointer.Id != currentFingerID)
        {
            return;
        }

        var point = container.FromStage(pointer.Position);
        var distance = Vector2.Distance(point, startPosition);
        var direction = distance > 0 ? (point - startPosition) / distance : Vector2.Zero;
        MoveKnob(point, direction, distance);
        if (distance < minMovement)
        {
            InputAxis = Vector2.Zero;
            return;
        }

        bgItem.SetActive(true);
        var strength = distance >= maxMovement ? 1 : Maths.InverseLerp(minMovement, maxMovement, distance);
        InputAxis = direction * strength * axisOption switch
        {
            AxisOption.Horizontal => Vector2.UnitX,
            AxisOption.Vertical => Vector2.UnitY,
            _ => Vector2.One,
        };
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void CreateBindings()
    {
        binding = Lend(path, nameof(InputAxis));
        flagBinding = Lend(flagPath, nameof(PointerDown));
        Bind(floatPath, this, nameof(Joysticker));
    }

    protected override void OnFirstFrame()
    {
        Joysticker = JoystickerMode.Floating;
        timer = new Timer(resumeTime);
        base.OnFirstFrame();

        var place = bgItem.Position;
        bgItem.AnchorMin = bgItem.AnchorMax = Anchor.Center;
        bgItem.Position = place;
        bgOriginalPosition = bgItem.AnchoredPosition;
        indicatorPosition = IsFloating ? Vector2.Zero : moveItem.AnchoredPosition;
        init = true;
    }

    protected override void OnFrame()
    {
        if (PointerDown)
        {
            Push(binding);
        }

        if (enableResume)
        {
            GlideBack();
        }
    }

    private static void Push(Binding? toSource)
    {
        if (toSource is { IsBound: true })
        {
            toSource.UpdateSource();
        }
    }

    private void CancelInput()
    {
        InputAxis = Vector2.Zero;
        bgItem.SetActive(!IsFloating);
        if (!IsFloating)
        {
            bgItem.AnchoredPosition = init ? bgOriginalPosition : bgItem.AnchoredPosition;
            moveItem.AnchoredPosition = Vector2.Zero;
        }

        PointerDown = false;
    }

    private void UpdateInputAreas()
    {
        fixedInputArea.CatchesPointer = Joysticker == JoystickerMode.Fixed;
        normalInputArea.CatchesPointer = !fixedInputArea.CatchesPointer;
    }

    private void MoveKnob(Vector2 point, Vector2 direction, float distance)
    {
        moveItem.AnchoredPosition = direction * MathF.Min(distance, maxMoveDistance);
        if (IsFloating && distance > maxMoveDistance)
        {
            startPosition = bgItem.AnchoredPosition = point - moveItem.AnchoredPosition;
        }
    }

    /// <summary>Each frame blends on from where the last one ended, which eases the glide out.</summary>
    private void GlideBack()
    {
        timer.Update();
        var share = timer.IsEnd ? 1 : timer.NormalizedTime;
        moveItem.AnchoredPosition = Vector2.Lerp(moveItem.AnchoredPosition, indicatorPosition, share);
        if (Joysticker != JoystickerMode.Fixed)
        {
            bgItem.AnchoredPosition = Vector2.Lerp(bgItem.AnchoredPosition, bgOriginalPosition, share);
        }

        enableResume = !timer.IsEnd;
    }
}
