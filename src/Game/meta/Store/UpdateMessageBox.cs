namespace Zestra.Meta;

/// <summary>The view-model of the box that leads to the newest version in the store.</summary>
public sealed class UpdateMessageBox : BindableComponent
{
    private static UpdateMessageBox? instance;

    static UpdateMessageBox() => Statics.Track(typeof(UpdateMessageBox));

    public static UpdateMessageBox? Instance => Stage.Locate(ref instance, "Can not find UpdateMessageBox instance");

    /// <summary>The address of a picture to show in place of the game's own icon.</summary>
    public string? Icon { get; set => SetProperty(ref field, value); }

    public ICommand closeCommand { get; } = new RelayCommand(CloseBox);

    public ICommand updateCommand { get; } = new RelayCommand(() =>
    {
        CloseBox();
        Utils.OnOpenAppStore();
    });

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => BindUtility.AddSource(this, ScreenPanelsContainer.UpdateMessageBox);

    protected override void OnDisable()
    {
        instance = null;
        BindUtility.RemoveSource(this);
    }

    private static void CloseBox() => MessageBoxManager.Instance?.CloseCurrentMessagebox();
}
