namespace Game.UI;

/// <summary>A component inside a window that is told of each of the window's steps.</summary>
public interface IWindowListener
{
    BaseWindow? window { get; set; }

    void OnWindowInit();

    void OnWindowInitEnd();

    void OnWindowBeforeShow(UIWindowContextData? data);

    void OnWindowShow(UIWindowContextData? data);

    void OnWindowAfterShow(UIWindowContextData? data);

    void OnWindowBeforeHide(UIWindowContextData? data);

    void OnWindowHide(UIWindowContextData? data);

    void OnWindowAfterHide(UIWindowContextData? data);

    void OnWindowReset(UIWindowContextData? data);
}

/// <summary>A window listener that overrides only the steps that it cares for.</summary>
public class WindowListener : Component, IWindowListener
{
    public BaseWindow? window { get; set; }

    public virtual void OnWindowInit()
    {
    }

    public virtual void OnWindowInitEnd()
    {
    }

    public virtual void OnWindowBeforeShow(UIWindowContextData? data)
    {
    }

    public virtual void OnWindowShow(UIWindowContextData? data)
    {
    }

    public virtual void OnWindowAfterShow(UIWindowContextData? data)
    {
    }

    public virtual void OnWindowBeforeHide(UIWindowContextData? data)
    {
    }

    public virtual void OnWindowHide(UIWindowContextData? data)
    {
    }

    public virtual void OnWindowAfterHide(UIWindowContextData? data)
    {
    }

    public virtual void OnWindowReset(UIWindowContextData? data)
    {
    }
}
