/*
 * Keeps the toasts on show in an observable list, which bindings reach under BindingName. Show
 * adds an item with its own countdown; OnFrame lowers the countdowns by unscaled time and removes
 * those that have run out. The component is registered on its first frame, then withdrawn and its
 * list emptied on destruction.
 */
namespace Game.UI;

/// <summary>Shows short messages that go away by themselves, several at a time, also while the game is paused.</summary>
public sealed class ToastController : BindableComponent
{
    public const string BindingName = "ToastController";

    /// <summary>How long each toast stays, in real seconds.</summary>
    public float duration = 2;

    private static ToastController? instance;

    static ToastController() => Statics.Track(typeof(ToastController));

    public static ToastController? Instance => Stage.Locate(ref instance, "Can not find ToastController instance");

    public ObservableList<ToastItemModel> ItemList { get; } = [];

    public void Show(string? text)
    {
        if (!string.IsNullOrEmpty(text) && duration > 0)
        {
            // The duration is copied into the item, so changing it later affects only later
            // toasts.
            ItemList.Add(new ToastItemModel(text, duration));
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => BindUtility.AddSource(this, BindingName);

    protected override void OnFrame()
    {
        for (var i = 0; i < ItemList.Count; i++)
        {
            ItemList[i].timer -= Clock.UnscaledDeltaTime;
            if (ItemList[i].timer < 0)
            {
                // Stepping back lets the loop visit the toast that slid into this index.
                ItemList.RemoveAt(i--);
            }
            else
            {
                Clock.RequestFrame(ItemList[i].timer, realTime: true);
            }
        }
    }

    protected override void OnDestroy()
    {
        BindUtility.RemoveSource(this);
        ItemList.Clear();
    }
}
