using System.Globalization;

namespace Tolvane.Korrin;

/// <summary>
/// The game's rules for everything that the player owns or has achieved, and the only writer of the three save documents.
/// An operation changes the documents, has them saved, pushes the changes to the client mirrors, and replies last.
/// </summary>
public sealed partial class LocalServerService : IServerService
{
    private static readonly ILogger logger = new EngineLogger(typeof(LocalServerService));
    private static LocalServerService? instance;

    private readonly ClientService clientService = ClientService.Instance;
    private DatabaseService? database;
    private bool isDetached;
    private GameDataSet gameData = null!;
    private ObjectiveManager objectiveManager = null!;
    private Random random = null!;
    private Player player = null!;
    private Inventory inventory = null!;
    private State state = null!;

    static LocalServerService() => Statics.Track(typeof(LocalServerService));

    private LocalServerService()
    {
    }

    private enum Document
    {
        Player,
        Inventory,
        State,
    }

    public static LocalServerService Instance => instance ??= new();

    private PlayerStateMessage PlayerState => player.PlayerStateMessageData;

    private CurrencyMessage Balances => player.CurrencyMessageData;

    private CurrencyCollectItem Collected => player.CurrencyCollect;

    private SlotMessage Slots => player.SlotMessageData;

    private SkinSelectedMessage Selection => player.SkinSelectedMessageData;

    public void Init()
    {
        database = DatabaseService.Instance;
        database.Load();
        TakeOver(database.FindPlayer(), database.FindInventory(), database.FindState());
    }

    /// <summary>
    /// Starts on a new player's documents, which are neither saved, pushed nor uploaded. While the mirrors follow a remote
    /// server, the screens decide by its balances and boxes, and what they do here would corrupt the device's own save.
    /// </summary>
    public void InitDetached()
    {
        isDetached = true;
        var blank = DataManager.Instance.Require<NewUserData>(NewUserData.Address).Clone();
        blank.InitData();
        TakeOver(blank.player, blank.inventory, blank.state);
    }

    public void EndGame()
    {
        EndMission();
        GrantPendingSkins();
        SavePlayer();
        SaveInventory();
        SaveState();
    }

    /// <summary>Returns once everything that was saved is on disk, or says why it is not.</summary>
    public void Shutdown()
    {
        gameData = null!;
        objectiveManager = null!;
        database?.Shutdown();
        if (database?.Failure is { } failure)
        {
            // The player reads it in a box of the desktop, in their language; the log has the system's own words.
            Log.Error($"The last progress could not be saved in {failure.Folder}: {failure.Reasons}");
            Device.Abort(new StartupException(
                Localization.Format("save_quit_failed", failure.Folder, Localization.Text(failure.CauseKey))));
        }
    }

    /// <summary>Has everything that the operations so far have changed saved together, as one change.</summary>
    public void SaveChanges() => database?.Commit();

    public void SavePlayer() => database?.Update(player);

    public void SaveInventory() => database?.Update(inventory);

    public void SaveState() => database?.Update(state);

    public void SyncPlayer() => Push(player.GetMessageBuffer(), clientService.RaisePushPlayerDataEvent);

    public void SyncInventory() => Push(inventory.GetMessageBuffer(), clientService.RaisePushInventoryDataEvent);

    public void SyncState() => Push(state.GetMessageBuffer(), clientService.RaisePushStateDataEvent);

    public void GetPlayerData() => SyncPlayer();

    public void GetInventoryData() => SyncInventory();

    public void GetStateData() => SyncState();

    /// <summary>Sends an analytics event whose name takes the day of play as its first argument.</summary>
    private static void ReportForDay(string format, params ReadOnlySpan<object> arguments)
    {
        var name = string.Format(CultureInfo.InvariantCulture, format, [PlayerCharacter.Instance.AnalyticsSignDay, .. arguments]);
        StatisticManager.SendGAStatistic(name, 0);
    }

    private void TakeOver(Player playerDoc, Inventory inventoryDoc, State stateDoc)
    {
        random = new Random(Utility.GenerateRandomInt32());
        objectiveManager = new ObjectiveManager();
        gameData = GameDataSet.Instance;
        gameData.Init();
        (player, inventory, state) = (playerDoc, inventoryDoc, stateDoc);
        LeftoverEarnings = [.. player.OwedEarnings];
    }

    private void Push(BitBuffer delta, Action<BitBuffer> raise)
    {
        if (!isDetached)
        {
            raise(delta);
        }
    }

    /// <summary>Saves all before pushing any, so that a listener that throws cannot cost the player a change.</summary>
    private void Commit(params ReadOnlySpan<Document> documents)
    {
        foreach (var document in documents)
        {
            StepsOf(document).Save();
        }

        foreach (var document in documents)
        {
            StepsOf(document).Sync();
        }
    }

    private (Action Save, Action Sync) StepsOf(Document document) => document switch
    {
        Document.Player => (SavePlayer, SyncPlayer),
        Document.Inventory => (SaveInventory, SyncInventory),
        _ => (SaveState, SyncState),
    };

    private void CommitAll() => Commit(Document.Player, Document.Inventory, Document.State);

    private void ChangePlayer(Action change)
    {
        change();
        Commit(Document.Player);
    }

    private void ChangeState(Action change)
    {
        change();
        Commit(Document.State);
    }
}
