namespace Zestra.Engine;

/// <summary>A handle that slides along its node. Its value runs from 0 at the left or bottom to 1 at the right or top.</summary>
public class ScrollBar(Axis axis, Node handle) : Selectable, IDragHandler
{
    /// <summary>Where the handle is held, from its start, as a share of the bar.</summary>
    private float grip;

    /// <summary>Raised at every change of <see cref="Value"/>, whoever made it.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            if (Stage.Change(ref field, Maths.Clamp01(value)))
            {
                Show();
                Changed?.Invoke(field);
            }
        }
    }

    /// <summary>The share of the bar that the handle covers.</summary>
    public float HandleShare
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Show();
        }
    } = 0.2f;

    private float HandleStart => Value * (1 - HandleShare);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = ShareAt(pointer) - HandleStart;
        if (grip < 0 || grip > HandleShare)
        {
            grip = HandleShare / 2;
            OnDrag(pointer);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput && HandleShare < 1)
        {
            Value = (ShareAt(pointer) - grip) / (1 - HandleShare);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    protected internal override void OnCreate() => Show();

    private float ShareAt(PointerEvent pointer) => ((Node.FromStage(pointer.Position) - Node.Rect.Min) / Node.Size)[(int)axis];

    private void Show()
    {
        handle.AnchorMin = handle.AnchorMin.WithElement((int)axis, HandleStart);
        handle.AnchorMax = handle.AnchorMax.WithElement((int)axis, HandleStart + HandleShare);
    }
}
