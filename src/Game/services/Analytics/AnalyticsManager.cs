using Newtonsoft.Json;

namespace Zestra.Services;

/// <summary>The older analytics facade, for typed events. Its one provider only writes them to the log.</summary>
public sealed class AnalyticsManager : Component
{
    public bool enableDebug = true;
    public AnalyticsProviderType providerType = AnalyticsProviderType.FireBase;

    private static AnalyticsManager? instance;

    private readonly IAnalyticsProvider currentProvider = new DummyAnalytisProvider();
    private readonly Dictionary<Type, object> eventDictionary = [];
    private readonly Dictionary<Type, string> cachedDictionary = [];

    static AnalyticsManager() => Statics.Track(typeof(AnalyticsManager));

    public static AnalyticsManager? Instance => Stage.Locate(ref instance, "Can not find AnalyticsManager instance");

    public void SendEvent(object? e) => SendChecked(e, currentProvider.SendEvent);

    public void SendStandardEvent(object? e) => SendChecked(e, currentProvider.SendStandardEvent);

    /// <summary>Keeps an event, in place of an earlier one of its type, for <see cref="SendAll"/>.</summary>
    public void PostEvent(object? e)
    {
        if (e is null)
        {
            Log.Warning("event is null");
            return;
        }

        eventDictionary[e.GetType()] = e;
    }

    /// <summary>Sends each kept event that differs from the last one sent of its type.</summary>
    public void SendAll()
    {
        foreach (var (type, e) in eventDictionary)
        {
            var json = JsonConvert.SerializeObject(e);
            if (cachedDictionary.GetValueOrDefault(type) != json)
            {
                SendEvent(e);
                cachedDictionary[type] = json;
            }
        }

        eventDictionary.Clear();
    }

    protected override void OnCreate()
    {
        instance = this;
        currentProvider.EnableDebug = enableDebug;
        Stage.KeepAcrossScenes(Node);
    }

    protected override void OnDisable() => instance = null;

    private static void SendChecked(object? e, Action<object> send)
    {
        if (e is null)
        {
            Log.Warning("event is null");
        }
        else if (e.GetType().IsPrimitive)
        {
            Log.Error(string.Format("Invalid event type {0}", e.GetType()));
        }
        else
        {
            send(e);
        }
    }
}

/// <summary>The services that typed events could go to.</summary>
public enum AnalyticsProviderType
{
    Engine,
    FireBase,
}

/// <summary>Takes typed events to an analytics service.</summary>
public interface IAnalyticsProvider
{
    bool EnableDebug { get; set; }

    void SendEvent(object e);

    void SendStandardEvent(object e);
}

/// <summary>Sends nothing; when debugging, it writes each event to the log.</summary>
public sealed class DummyAnalytisProvider : IAnalyticsProvider
{
    public bool EnableDebug { get; set; }

    public void SendEvent(object e)
    {
        if (EnableDebug)
        {
            Log.Info($"[Analytics] {e.GetType().Name} {JsonConvert.SerializeObject(e)}");
        }
    }

    public void SendStandardEvent(object e)
    {
    }
}
