namespace Game.UI;

/// <summary>The view-model of the box that tells a player that they play as a guest.</summary>
public sealed class TouristMessageBox : BindableComponent
{
    private static TouristMessageBox? instance;

    static TouristMessageBox() => Statics.Track(typeof(TouristMessageBox));

    public static TouristMessageBox? Instance => Stage.Locate(ref instance, "Can not find TouristMessageBox instance");

    public ICommand closeCommand { get; } = new RelayCommand(() => MessageBoxManager.Instance?.CloseCurrentMessagebox());

    protected override void OnFirstFrame() => BindUtility.AddSource(this, ScreenPanelsContainer.TouristMessageBox);

    protected override void OnDisable() => instance = null;

    protected override void OnDestroy() => BindUtility.RemoveSource(this);
}
