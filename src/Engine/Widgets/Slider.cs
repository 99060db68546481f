namespace Zestra.Engine;

/// <summary>Chooses a number by a press or a drag along a track, which grows from left to right.</summary>
/// <param name="track">The stretch that the handle travels. The fill and the handle are its children.</param>
public class Slider(Node track, Node? fill = null, Node? handle = null) : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private float value;

    /// <summary>Raised at every change of <see cref="Value"/>, whoever made it.</summary>
    public event Action<float>? Changed;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            this.value = MathF.Max(minValue, MathF.Min(maxValue, WholeNumbers ? MathF.Round(value) : value));
            Show();
            if (this.value != before)
            {
                Changed?.Invoke(this.value);
            }
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput)
        {
            var share = Maths.InverseLerp(track.Rect.X, track.Rect.Max.X, track.FromStage(pointer.Position).X);
            Value = float.Lerp(minValue, maxValue, share);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    protected internal override void OnCreate() => Show();

    private void Show()
    {
        var share = Maths.InverseLerp(minValue, maxValue, value);
        fill?.AnchorMax = fill.AnchorMax with { X = share };
        handle?.AnchorMin = handle.AnchorMin with { X = share };
        handle?.AnchorMax = handle.AnchorMax with { X = share };
    }
}
