namespace Tolvane.GameEvent;

/// <summary>The event bus. A listener hears the events of exactly one class, in the order of subscription.</summary>
public sealed class EventManager : Component
{
    /// <summary>Warns of events that nobody listens to.</summary>
    public bool enableDebug;

    private static EventManager? instance;

    private readonly Dictionary<Type, EventDelegate> delegates = [];
    private readonly Dictionary<Delegate, EventDelegate> delegateLookup = [];
    private readonly Dictionary<EventDelegate, Delegate> onceLookups = [];
    private Queue<IGameEvent> eventReadQueue = [];
    private Queue<IGameEvent> eventWriteQueue = [];

    static EventManager() => Statics.Track(typeof(EventManager));

    public delegate void EventDelegate<in T>(T e)
        where T : IGameEvent;

    public delegate void EventDelegate(IGameEvent e);

    /// <summary>Null while the stage has no bus, as happens when a scene is being taken down.</summary>
    public static EventManager? Instance => Stage.Locate(ref instance, "Can not find EventManager instance");

    /// <summary>Subscribes a listener, unless it is subscribed already.</summary>
    public void AddListener<T>(EventDelegate<T> listener)
        where T : IGameEvent => AddDelegate(listener, e => listener((T)e));

    public void AddListenerOnce<T>(EventDelegate<T> listener)
        where T : IGameEvent
    {
        // A publish that an earlier listener starts reaches this one before the publish that is under way does.
        var hasHeard = false;
        EventDelegate wrapper = e =>
        {
            if (!hasHeard)
            {
                hasHeard = true;
                listener((T)e);
            }
        };

        if (AddDelegate(listener, wrapper))
        {
            onceLookups[wrapper] = listener;
        }
    }

    public void RemoveListener<T>(EventDelegate<T> listener)
        where T : IGameEvent => RemoveDelegate(typeof(T), listener);

    public bool HasListener<T>(EventDelegate<T> listener)
        where T : IGameEvent => delegateLookup.ContainsKey(listener);

    public void RemoveAll()
    {
        delegates.Clear();
        delegateLookup.Clear();
        onceLookups.Clear();
    }

    /// <summary>Calls the listeners that are subscribed now, whatever they subscribe or unsubscribe meanwhile.</summary>
    public void TriggerEvent(IGameEvent e)
    {
        if (!delegates.TryGetValue(e.GetType(), out var chain))
        {
            WarnInDebug($"Event: {e.GetType()} has no listeners");
            return;
        }

        foreach (var wrapper in Delegate.EnumerateInvocationList(chain))
        {
            // Dropped before its call, so that it may subscribe again and never hears a publish of its own.
            if (onceLookups.TryGetValue(wrapper, out var once))
            {
                RemoveDelegate(e.GetType(), once);
            }

            wrapper(e);
        }
    }

    /// <summary>Keeps an event for the next frame, if anybody listens to its class now.</summary>
    public bool QueueEvent(IGameEvent e)
    {
        if (!delegates.ContainsKey(e.GetType()))
        {
            WarnInDebug($"EventManager: QueueEvent failed due to no listeners for event: {e.GetType()}");
            return false;
        }

        eventWriteQueue.Enqueue(e);
        Clock.RequestFrame();
        return true;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        MathUtility.Swap(ref eventReadQueue, ref eventWriteQueue);
        while (eventReadQueue.TryDequeue(out var e))
        {
            TriggerEvent(e);
        }
    }

    protected override void OnDisable()
    {
        RemoveAll();
        if (instance == this)
        {
            instance = null;
        }
    }

    private bool AddDelegate<T>(EventDelegate<T> listener, EventDelegate wrapper)
        where T : IGameEvent
    {
        if (!delegateLookup.TryAdd(listener, wrapper))
        {
            return false;
        }

        delegates[typeof(T)] = delegates.GetValueOrDefault(typeof(T)) + wrapper;
        return true;
    }

    private void RemoveDelegate(Type eventClass, Delegate listener)
    {
        if (!delegateLookup.Remove(listener, out var wrapper))
        {
            return;
        }

        onceLookups.Remove(wrapper);
        if (delegates.GetValueOrDefault(eventClass) - wrapper is { } rest)
        {
            delegates[eventClass] = rest;
        }
        else
        {
            delegates.Remove(eventClass);
        }
    }

    private void WarnInDebug(string message)
    {
        if (enableDebug)
        {
            Log.Warning(message);
        }
    }
}
