/*
 * Looks up the ViewPool for a template or a name and passes views to and from it, while the pools
 * do the storing. The two lookup tables are built once from pools in OnCreate, so a pool added to
 * the list later is not found. A full pool destroys the view it is given and sends a
 * ViewPoolDestoryObjEvent; OnViewDestroyed counts these, and OnFrame advances the timer that
 * spaces out the collections.
 */
namespace Tolvane.DataBinding;

/// <summary>
/// Finds a scene's view pools by template or name, and collects the garbage after many of their views were destroyed.
/// </summary>
public sealed class ViewPoolManager : Component
{
    private const int DestroyedViewsTolerated = 200;
    private const float SecondsBetweenCollections = 5;

    private static ViewPoolManager? instance;

    public List<ViewPool> pools = [];

    private Dictionary<Template, ViewPool> poolDictionary = [];
    private Dictionary<string, ViewPool> poolNameDictionary = [];
    private EventManager? eventManager;
    private int destoryObjNum;
    private Timer gcCountDownTimer = new(SecondsBetweenCollections);

    static ViewPoolManager() => Statics.Track(typeof(ViewPoolManager));

    public static ViewPoolManager? Instance => Stage.Locate(ref instance, "Can not find ViewPoolManager instance");

    public ViewPool? GetPool(Template template) => Find(poolDictionary, template);

    public ViewPool? GetPool(string name) => Find(poolNameDictionary, name);

    public Node? GetViewItem(string poolName) => GetPool(poolName)?.GetViewItem();

    public void RelaseViewItem(string poolName, Node view) => GetPool(poolName)?.ReleaseViewItem(view);

    /// <summary>Gives a view to the pool that has the view's name.</summary>
    public void RelaseViewItem(Node view) => RelaseViewItem(view.Name, view);

    protected override void OnCreate()
    {
        instance = this;
        eventManager = EventManager.Instance;
        eventManager?.AddListener<ViewPoolDestoryObjEvent>(OnViewDestroyed);
        // ToDictionary throws on a repeated key, so no two pools may share a template, nor a node
        // name.
        poolDictionary = pools.ToDictionary(pool => pool.itemTemplate);
        poolNameDictionary = pools.ToDictionary(pool => pool.Node.Name);
    }

    protected override void OnFrame()
    {
        gcCountDownTimer.Update();

        // The timer is only looked at when a view is destroyed.
        Clock.RequestNoFrame();
    }

    protected override void OnDisable()
    {
        // Another manager may have taken the static in its own OnCreate, and that one must stay
        // registered.
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnDestroy() => eventManager?.RemoveListener<ViewPoolDestoryObjEvent>(OnViewDestroyed);

    private static ViewPool? Find<TKey>(Dictionary<TKey, ViewPool> known, TKey key)
        where TKey : notnull
    {
        // An unknown key gives null after the warning, so GetViewItem returns null and
        // RelaseViewItem leaves the view untouched.
        if (!known.TryGetValue(key, out var pool))
        {
            Log.Warning($"No view pool is registered for {key}");
        }

        return pool;
    }

    private void OnViewDestroyed(ViewPoolDestoryObjEvent news)
    {
        // The 201st destroyed view is the first that can collect. If the timer has not ended by
        // then, the count goes on rising and the first view destroyed after its end collects.
        if (++destoryObjNum > DestroyedViewsTolerated && gcCountDownTimer.IsEnd)
        {
            gcCountDownTimer.Reset();
            destoryObjNum = 0;
            GC.Collect();
        }
    }
}
