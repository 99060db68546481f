using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Zestra.Workbench;

/// <summary>What must hold of the player's data, whatever has been played.</summary>
public static class PlayerChecks
{
    /// <summary>The server keeps these to itself, or changes them without a push.</summary>
    private static readonly string[] NotPushed =
    [
        "Player.LastLogin", "Player.GivenDayTurns", "Player.OwedEarnings", "Player.SlotMessageData.TodaySlotNum",
        "State.TutorialState", "State.TutorialFlag",
    ];

    private static readonly FieldInfo Listeners =
        typeof(Message).GetField(nameof(Message.PropertyChanged), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static DatabaseService Saves => DatabaseService.Instance;

    /// <summary>Whether a reward has been earned that no screen has handed over yet.</summary>
    public static bool IsAnythingOwed => Saves.FindPlayer().OwedEarnings.Count > 0;

    public static Dictionary<string, double> Balances()
    {
        var held = Saves.FindPlayer().CurrencyMessageData;
        return new()
        {
            ["gold"] = held.Gold,
            ["diamonds"] = held.Diamond,
            ["dollars"] = Math.Round(held.Doller, 2),
            ["keys"] = held.Key,
            ["tickets"] = held.Lotto,
            ["Magic"] = held.Magic,
            ["Shuffle"] = held.Shuffle,
            ["large gift cards"] = held.ZuzuvEzor,
            ["middle gift cards"] = held.ZuzuvEzor_03,
            ["small gift cards"] = held.ZuzuvEzor_01,
        };
    }

    public static IEnumerable<string> NegativeBalances() =>
        Balances().Where(balance => balance.Value < 0).Select(balance => $"{balance.Key} stand at {balance.Value}");

    /// <summary>A line for each value that only a document has, or only its mirror.</summary>
    public static IEnumerable<string> MirrorDifferences()
    {
        var bag = BagManager.Instance.InventoryMsg;
        var documents = Leaves(new { Player = Saves.FindPlayer(), Inventory = Saves.FindInventory(), State = Saves.FindState() });
        var mirrors = Leaves(new
        {
            Player = PlayerCharacter.Instance.PlayerMsg,
            Inventory = new { bag.CharacterItems, bag.ReddemUserSaveItem, KorrinSkinItems = bag.SceneSkinItems },
            State = GameStateManager.Instance.StateMsg,
        });

        return documents.Except(mirrors).Select(leaf => $"only the document has {leaf}")
            .Concat(mirrors.Except(documents).Select(leaf => $"only the mirror has {leaf}"));
    }

    /// <summary>
    /// How many handlers follow the records of the three mirrors, which live as long as the game. A screen or a row model that
    /// follows one and is gone without letting go stays alive through it, and so adds to this for good.
    /// </summary>
    public static int MirrorListeners()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        return Count(PlayerCharacter.Instance.PlayerMsg) + Count(BagManager.Instance.InventoryMsg)
            + Count(GameStateManager.Instance.StateMsg);

        int Count(object? record)
        {
            if (record is not Message message || !seen.Add(message))
            {
                return 0;
            }

            var listeners = (Listeners.GetValue(message) as Delegate)?.GetInvocationList().Length ?? 0;
            var parts = message.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(property => property.GetIndexParameters().Length == 0)
                .Select(property => property.GetValue(message));
            return listeners + parts.Sum(part => part is IEnumerable members and not string
                ? members.Cast<object?>().Sum(member => Count(member is { } entry && IsPair(entry) ? ValueOf(entry) : member))
                : Count(part));
        }

        static bool IsPair(object entry) =>
            entry.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);

        static object? ValueOf(object pair) => pair.GetType().GetProperty(nameof(KeyValuePair<,>.Value))!.GetValue(pair);
    }

    public static IEnumerable<string> FaultsAtTheMenu()
    {
        if (Clock.TimeScale != 1)
        {
            yield return $"the time scale is {Clock.TimeScale} at the menu";
        }

        if (GameAudioManager.Instance?.loopBgm is not { IsPlaying: true } music
            || music.Mute != (Prefs.GetInt("SoundSwitch", 1) == 0))
        {
            yield return "the music does not follow its switch at the menu";
        }
    }

    /// <summary>Whether an error in the log only reports that the account service is down.</summary>
    public static bool IsExpected(LogEntry entry) =>
        entry.Kind == LogKind.Error && entry.Message.Contains("The network is unreachable", StringComparison.Ordinal);

    private static List<string> Leaves(object tree) =>
    [
        .. JObject.FromObject(tree).Descendants().OfType<JValue>()
            .Where(leaf => !NotPushed.Any(leaf.Path.StartsWith))
            .Select(leaf => $"{leaf.Path} = {leaf.ToJson()}"),
    ];
}
