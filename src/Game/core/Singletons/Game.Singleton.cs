/*
 * Builds one T on the first read of Instance and initialises it there under a lock, while
 * InstanceNotAutoCreate only looks and may give null.
 */
namespace Game;

/// <summary>A plain object of which there is one, created on first use and initialised once.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;

    private bool _IsSingletonInit;

    static Singleton() => Statics.Track(typeof(Singleton<T>));

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                _instance ??= new T();
                _instance.Init();
                return _instance;
            }
        }
    }

    public static T? InstanceNotAutoCreate => _instance;

    public void Init()
    {
        if (!_IsSingletonInit)
        {
            // Set before OnInit, so an OnInit that reads Instance gets this object back instead of
            // starting over.
            _IsSingletonInit = true;
            OnInit();
        }
    }

    protected virtual void OnInit()
    {
    }
}
