namespace Game.UI;

/// <summary>A window whose body pops up over a dark mask, and which a click on the mask or the back key dismisses.</summary>
public abstract class DialogWindow : BindableBaseWindow, IWindowAnimation
{
    /// <summary>The body, which the view hands over.</summary>
    public Node bg = null!;

    /// <summary>Whether the window has come to rest on the screen. Only then can it be closed with its animation.</summary>
    protected bool IsSettled => IsShown && !IsLock;

    public virtual void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen(bg, BgMask, WindowProperty.bgMaskAlpha, onComplete);

    public virtual void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
        UITweenHelper.PopupClose(bg, BgMask, onComplete);

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.Black);

    /// <summary>Answers the mask and the back key.</summary>
    protected virtual void Dismiss() => Close();

    protected override void OnClickBgMask() => Dismiss();

    protected override void OnAndroidBackDown() => Dismiss();

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);
}
