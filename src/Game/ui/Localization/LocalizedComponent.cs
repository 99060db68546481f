namespace Game.UI;

/// <summary>A component that shows something in the current language, and again whenever the language changes.</summary>
public abstract class LocalizedComponent : Component
{
    protected abstract void Apply();

    protected override void OnFirstFrame()
    {
        Localization.Instance.LanguageChanged += Apply;
        Apply();
    }

    protected override void OnDestroy() => Localization.Instance.LanguageChanged -= Apply;
}
