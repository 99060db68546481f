namespace Game.UI;

/// <summary>A window that animates its own show and hide. It stays locked until it calls the completion.</summary>
public interface IWindowAnimation
{
    void EnterAnimation(UIWindowContextData? showData, Action onComplete);

    void ExitAnimation(UIWindowContextData? hideData, Action onComplete);
}
