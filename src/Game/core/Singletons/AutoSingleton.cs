namespace Tolvane;

/// <summary>
/// A component of which there is one, created on demand and initialised once. It ends with its scene unless the
/// subclass keeps it, and is not made a second time.
/// </summary>
public abstract class AutoSingleton<T> : Component
    where T : AutoSingleton<T>, new()
{
    private static bool _isDestroyed;
    private static T? _instance;

    private bool _IsSingletonInit;

    static AutoSingleton() => Statics.Track(typeof(AutoSingleton<T>));

    /// <summary>Null once it was destroyed. Code that runs on quitting uses <see cref="InstanceNotAutoCreate"/>.</summary>
    public static T Instance
    {
        get
        {
            if (_instance is null && !_isDestroyed)
            {
                _instance = Stage.Find<T>() ?? Stage.Add<T>($"[{typeof(T)}]");
                _instance.Init();
            }

            return _instance!;
        }
    }

    public static T? InstanceNotAutoCreate => _instance;

    public void Init()
    {
        if (!_IsSingletonInit)
        {
            _IsSingletonInit = true;
            OnInit();
        }
    }

    protected virtual void OnInit()
    {
    }

    protected override void OnCreate()
    {
        if (_instance is null && !_isDestroyed)
        {
            _instance = (T)this;
            Init();
        }
    }

    protected override void OnDestroy()
    {
        _IsSingletonInit = false;
        if (_instance == this)
        {
            _isDestroyed = true;
            _instance = null;
        }
    }
}
