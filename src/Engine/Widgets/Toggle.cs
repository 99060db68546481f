namespace Zestra.Engine;

/// <summary>A button that each click switches on or off.</summary>
public class Toggle : Button
{
    /// <summary>Raised at every change of <see cref="IsOn"/>, whoever made it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (Stage.Change(ref field, value))
            {
                Changed?.Invoke(value);
            }
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
        {
            IsOn = !IsOn;
            base.OnPointerClick(pointer);
        }
    }
}
