namespace Game.UI;

/// <summary>A button that also tells of presses, releases and the pointer's coming and going.</summary>
public class CustomButton : Button
{
    /// <summary>A listener of one of the button's events.</summary>
    public delegate void ButtonPressEvent();

    public event ButtonPressEvent? onPress;

    public event ButtonPressEvent? onPressRelease;

    public event ButtonPressEvent? onPointerEnter;

    public event ButtonPressEvent? onPointerExit;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        onPress?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        onPressRelease?.Invoke();
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        onPointerEnter?.Invoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        onPointerExit?.Invoke();
    }
}
