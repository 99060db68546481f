namespace Zestra.Meta;

/// <summary>The pages of the help box.</summary>
public enum HelpPage
{
    Rules,
    Boosters,
    Battle,
}

/// <summary>The view-model of the help box.</summary>
public sealed class HelpBoxModel : BindableObject
{
    public HelpPage Page { get; set => SetProperty(ref field, value); }

    public ICommand closeCommand { get; } =
        new RelayCommand(() => MessageBoxManager.Instance?.Close(ScreenPanelsContainer.HelpMeeageBox));
}
