namespace Zestra.Engine;

public enum WidgetState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>The tints that a widget gives its graphic in each state.</summary>
public sealed record StateColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Hovered { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float Multiplier { get; init; } = 1;

    /// <summary>Seconds, for those who follow the widget's tint with a fade.</summary>
    public float FadeDuration { get; init; } = 0.1f;

    public Color Of(WidgetState state) => (state switch
    {
        WidgetState.Hovered => Hovered,
        WidgetState.Pressed => Pressed,
        WidgetState.Disabled => Disabled,
        _ => Normal,
    }) * Multiplier;
}

/// <summary>A widget that answers the pointer, and knows whether it is hovered, pressed or disabled.</summary>
public class Selectable : Component, IPressHandler, IHoverHandler
{
    private bool isHovered;
    private bool isHeld;

    /// <summary>Raised in the frame of the change, and when the widget is enabled.</summary>
    public event Action<WidgetState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Takes the tint of the state, if there is one.</summary>
    public Graphic? TargetGraphic { get; set; }

    public StateColors Colors { get; set; } = new();

    public WidgetState State { get; private set; }

    /// <summary>Running and interactable, with no group above it forbidding that.</summary>
    public bool AcceptsInput
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return IsRunning && Interactable;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => Note(ref isHeld, AcceptsInput);

    public virtual void OnPointerUp(PointerEvent pointer) => Note(ref isHeld, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => Note(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Note(ref isHovered, false);

    protected internal override void OnEnable() => RefreshState(always: true);

    protected internal override void OnDisable() => isHovered = isHeld = false;

    private void Note(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState(bool always = false)
    {
        var state = (Interactable, isHovered, isHeld) switch
        {
            (false, _, _) => WidgetState.Disabled,
            (_, true, true) => WidgetState.Pressed,
            (_, true, false) => WidgetState.Hovered,
            _ => WidgetState.Normal,
        };

        if (state != State || always)
        {
            State = state;
            TargetGraphic?.Tint = Colors.Of(state);
            StateChanged?.Invoke(state);
        }
    }
}
