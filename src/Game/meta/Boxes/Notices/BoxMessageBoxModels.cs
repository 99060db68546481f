namespace Zestra.Meta;

/// <summary>A notice of a new box. It only informs: <see cref="openCommand"/> has no effect.</summary>
[UIResPath("MessageBox/NewBoxMessageBox")]
public sealed class NewBoxMessageBoxModel : DialogWindow
{
    public const string BindingName = nameof(NewBoxMessageBoxModel);

    public NewBoxMessageBoxModel() => closeCommand = new RelayCommand(Dismiss);

    public ICommand closeCommand { get; }

    public ICommand openCommand { get; } = new RelayCommand(() => { });

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);
}

/// <summary>A question about unlocking a box. Neither answer has an effect.</summary>
[UIResPath("MessageBox/UnlockMessageBox")]
public sealed class UnlockMessageBoxModel : DialogWindow
{
    public const string BindingName = nameof(UnlockMessageBoxModel);

    public UnlockMessageBoxModel() => closeCommand = new RelayCommand(Dismiss);

    public ICommand closeCommand { get; }

    public ICommand yesCommand { get; } = new RelayCommand(() => { });

    public ICommand noCommand { get; } = new RelayCommand(() => { });

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);
}
