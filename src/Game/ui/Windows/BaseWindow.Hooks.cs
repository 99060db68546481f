namespace Game.UI;

// What a window class overrides.
public abstract partial class BaseWindow
{
    /// <summary>Sets the window's layer, mask and other settings.</summary>
    protected abstract void OnInitProperty(ref UIWindowProperty property);

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnInit()
    {
    }

    /// <summary>The window hangs under its layer by now.</summary>
    protected virtual void OnInitEnd()
    {
    }

    /// <summary>Called before the window's first frame, which comes after its first show.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnAddBgMask(Node mask)
    {
    }

    protected virtual void OnBeforeShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnShow(UIWindowContextData? showData)
    {
    }

    /// <summary>The enter animation has ended.</summary>
    protected virtual void OnAfterShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnBeforeHide(UIWindowContextData? hideData)
    {
    }

    /// <summary>The exit animation has ended, and the window is about to be switched off.</summary>
    protected virtual void OnHide(UIWindowContextData? hideData)
    {
    }

    protected virtual void OnAfterHide(UIWindowContextData? hideData)
    {
    }

    protected virtual void OnResetWindow(UIWindowContextData? data)
    {
    }

    /// <summary>A button that the window had on its first frame was clicked while the window was not locked.</summary>
    protected virtual void OnClickButton(Node button)
    {
    }

    protected virtual void OnClickBgMask()
    {
    }

    /// <summary>Called each frame while this is the top window.</summary>
    protected virtual void OnInputKeyUpdate()
    {
    }

    /// <summary>The back key, Escape, went down while this is the top window.</summary>
    protected virtual void OnAndroidBackDown()
    {
    }

    protected virtual void OnDestroyWindow()
    {
    }
}
