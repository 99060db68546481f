/*
 * Keeps two pairs of mirrored tables, one for sources and one for data contexts, so that each can
 * be looked up by name and by object. Adding a source hands it through HandOut to the contexts
 * that wait for its name, and adding a context looks up its source at once, so the order of
 * arrival does not matter. Removing a source gives its contexts null but leaves them listed, while
 * removing a context also takes it off the list. Views are bound and unbound here solely by
 * assigning IDataContext.Source.
 */
namespace Tolvane.DataBinding;

/// <summary>Brings views and view-models together by name. Either may come first; they are bound while both exist.</summary>
public sealed class BindingManager
{
    private static BindingManager? instance;

    private readonly Dictionary<string, List<IDataContext>> dataContextDictionary = [];
    private readonly Dictionary<IDataContext, string> dataContextNameDictionary = [];
    private readonly Dictionary<string, object> sourceDictionary = [];
    /// <summary>
    /// Compares by reference, so two sources that are equal by their own Equals can still be
    /// registered under different names.
    /// </summary>
    private readonly Dictionary<object, string> sourceNameDictionary = new(ReferenceEqualityComparer.Instance);

    /// <summary>Logs every operation.</summary>
    public bool enableDebug;

    static BindingManager() => Statics.Track(typeof(BindingManager));

    public static BindingManager Instance => instance ??= new();

    public void AddSource(object source, string name)
    {
        Require(name, "name is null");
        Require(source, "source is null");
        Trace($"AddSource, sourceName={name}, source={source}");
        // The name is tested first, so a taken name leaves both tables untouched. TryAdd then
        // refuses an object that is registered under another name, since a source has one name at
        // a time.
        if (sourceDictionary.ContainsKey(name) || !sourceNameDictionary.TryAdd(source, name))
        {
            Log.Warning($"Source {name} is already added.");
            return;
        }

        // Stored before binding, so that a context which registers while BindSource runs finds the
        // source itself; the copy in HandOut would miss it.
        sourceDictionary.Add(name, source);
        BindSource(name, source);
    }

    /// <summary>Takes a source away. Its views keep waiting for the next one of that name.</summary>
    public void RemoveSource(object source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Trace($"RemoveSource, source={source}");
        if (sourceNameDictionary.Remove(source, out var name))
        {
            // Both tables forget the source before its views are unbound, so a context added
            // meanwhile does not pick it up.
            sourceDictionary.Remove(name);
            UnbindSource(name);
        }
    }

    public object? GetSource(string name)
    {
        Require(name, "name is null");
        return sourceDictionary.GetValueOrDefault(name);
    }

    /// <summary>Binds a source's views afresh, which also follows dotted paths again.</summary>
    public void RefreshSource(object source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (sourceNameDictionary.TryGetValue(source, out var name))
        {
            Trace($"RefreshSource, source={source}");
            UnbindSource(name);
            BindSource(name, source);
        }
    }

    public void AddDataContext(IDataContext dataContext, string sourceName)
    {
        Require(dataContext, "dataContext is null");
        Require(sourceName, "sourceName is null");
        Trace($"AddDataContext: {dataContext}, require source: {sourceName}");
        if (!dataContextNameDictionary.TryAdd(dataContext, sourceName))
        {
            Log.Error($"DataContext {dataContext} is already registered.");
            return;
        }

        dataContextDictionary.TryAdd(sourceName, []);
        dataContextDictionary[sourceName].Add(dataContext);
        if (sourceDictionary.TryGetValue(sourceName, out var source))
        {
            dataContext.Source = source;
        }
    }

    public void RemoveDataContext(IDataContext? dataContext)
    {
        if (dataContext is null)
        {
            // DataContextRegister passes null here when its node had no data context.
            return;
        }

        Trace($"RemoveDataContext: {dataContext}");
        if (!dataContextNameDictionary.Remove(dataContext, out var name))
        {
            Log.Error($"DataContext {dataContext} is unregistered.");
            return;
        }

        var waiting = dataContextDictionary[name];
        waiting.Remove(dataContext);
        // An empty list is dropped, so a name is listed only while a context waits for it.
        if (waiting.Count == 0)
        {
            dataContextDictionary.Remove(name);
        }

        dataContext.Source = null;
    }

    public void Clear()
    {
        // Copies the keys, because unbinding a view may add or remove contexts and so change the
        // table during the loop.
        foreach (var dataContext in dataContextNameDictionary.Keys.ToArray())
        {
            dataContext.Source = null;
        }

        dataContextDictionary.Clear();
        dataContextNameDictionary.Clear();
        sourceDictionary.Clear();
        sourceNameDictionary.Clear();
    }

    private static void Require(object? argument, string complaint)
    {
        if (argument is null)
        {
            throw new ArgumentException(complaint);
        }
    }

    private void BindSource(string name, object source) => HandOut(name, source, "BindSource: ");

    private void UnbindSource(string name) => HandOut(name, null, "UnbindSource: ");

    private void HandOut(string name, object? source, string operation)
    {
        if (!dataContextDictionary.TryGetValue(name, out var waiting))
        {
            return;
        }

        Trace(operation + name);

        // A copy, because binding one view may show another that waits for the same name.
        foreach (var dataContext in waiting.ToArray())
        {
            dataContext.Source = source;
        }
    }

    private void Trace(string message)
    {
        if (enableDebug)
        {
            Log.Info(message);
        }
    }
}
