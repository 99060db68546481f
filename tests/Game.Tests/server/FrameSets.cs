using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Zestra.Tests.Server;

/// <summary>
/// The three save documents at the end of every frame of the local server, which is when the save store hands what the
/// frame changed to its writer as one set. Between two of these moments a kill can only leave the set of one of them.
/// </summary>
internal sealed class FrameSets : IServer, IDisposable
{
    private readonly ServerManager manager = ServerManager.Instance!;
    private readonly IServer server;
    private Action? withinNextFrame;

    /// <summary>Starts with the set as it is now, before whatever is played next.</summary>
    public FrameSets()
    {
        server = manager.ServerInstance!;
        manager.ServerInstance = this;
        Record();
    }

    /// <summary>The sets one after the other, each recorded once however many frames it stood.</summary>
    public List<SaveSet> Sets { get; } = [];

    /// <summary>The frame boundaries that were recorded.</summary>
    public int Boundaries { get; private set; }

    public void Init() => server.Init();

    /// <summary>Runs something inside the next frame of the local server, as one of its requests would run.</summary>
    public void RunWithinNextFrame(Action action) => withinNextFrame = action;

    public void Update()
    {
        server.Update();
        (withinNextFrame, var action) = (null, withinNextFrame);
        action?.Invoke();
        Record();
    }

    public void Shutdown() => server.Shutdown();

    public void Dispose()
    {
        if (manager.ServerInstance == this)
        {
            manager.ServerInstance = server;
        }
    }

    private void Record()
    {
        Boundaries++;
        var set = SaveSet.Of(DatabaseService.Instance);
        if (Sets.Count == 0 || Sets[^1] != set)
        {
            Sets.Add(set);
        }
    }

    /// <summary>The document as the save store writes it.</summary>
    public static string Json(object document) => document.ToJson(Formatting.None, new StringEnumConverter());
}

/// <summary>Player, Inventory and State, as one set of JSON texts.</summary>
internal sealed record SaveSet(string Player, string Inventory, string State)
{
    private const string Owed = "OwedEarnings";

    public static SaveSet Of(DatabaseService store) =>
        new(FrameSets.Json(store.FindPlayer()), FrameSets.Json(store.FindInventory()), FrameSets.Json(store.FindState()));

    /// <summary>The earnings that the player holds a claim to, each as its JSON text.</summary>
    public List<string> OwedEarnings =>
        JObject.Parse(Player)[Owed] is JArray owed ? [.. owed.Select(earning => earning.ToString(Formatting.None))] : [];

    /// <summary>The earnings that this set owes and the next no longer does.</summary>
    public List<string> SettledBy(SaveSet next)
    {
        var left = next.OwedEarnings;
        return [.. OwedEarnings.Where(earning => !left.Remove(earning))];
    }

    /// <summary>The fields that differ in the next set, by document and path, leaving out the owed earnings.</summary>
    public List<string> ChangesTo(SaveSet next) =>
    [
        .. Changes(nameof(Player), Player, next.Player),
        .. Changes(nameof(Inventory), Inventory, next.Inventory),
        .. Changes(nameof(State), State, next.State),
    ];

    private static IEnumerable<string> Changes(string document, string before, string after)
    {
        var (old, now) = (Leaves(before), Leaves(after));
        return old.Keys.Union(now.Keys)
            .Where(path => old.GetValueOrDefault(path) != now.GetValueOrDefault(path))
            .Select(path => $"{document}.{path}");
    }

    private static Dictionary<string, string> Leaves(string json) =>
        JObject.Parse(json).Descendants()
            .Where(token => token is JValue || token is JContainer { HasValues: false })
            .Where(token => !token.Path.StartsWith(Owed, StringComparison.Ordinal))
            .ToDictionary(token => token.Path, token => token.ToString(Formatting.None));
}
