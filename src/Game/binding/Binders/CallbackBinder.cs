namespace Tolvane.DataBinding;

/// <summary>Hands each value of a path to the view's own code, for a look that no other binder gives.</summary>
public sealed class CallbackBinder<T>(string path, Action<T> show) : ViewBinder
{
    private Binding? binding;

    public T Value
    {
        set => show(value);
    }

    /// <summary>Whether what is shown depends on the language, and is to be shown again when that changes.</summary>
    public bool IsLocalized { get; init; }

    protected override void CreateBindings()
    {
        binding = Bind(path, this, nameof(Value));
        if (IsLocalized)
        {
            Localization.Instance.LanguageChanged += Refresh;
        }
    }

    protected override void OnDestroy()
    {
        if (IsLocalized)
        {
            Localization.Instance.LanguageChanged -= Refresh;
        }

        base.OnDestroy();
    }

    private void Refresh()
    {
        if (binding is { IsBound: true })
        {
            binding.UpdateTarget();
        }
    }
}
