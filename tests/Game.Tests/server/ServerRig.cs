using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zestra.StandIns;

namespace Zestra.Tests.Server;

/// <summary>The local server with its saves and mirrors, but no screens, facing a scripted account service.</summary>
internal sealed class ServerRig : IDisposable
{
    public static readonly DateTime FirstDay = new(2025, 3, 3, 13, 0, 0, DateTimeKind.Local);

    private readonly string folder = Directory.CreateTempSubdirectory("zestra-").FullName;

    public ServerRig(DateTime? now = null, bool logIn = true)
    {
        Start(now ?? FirstDay);
        if (logIn)
        {
            LogIn();
        }
    }

    public HeadlessHost Host { get; private set; } = null!;

    public StartLogin Login { get; private set; } = null!;

    public List<AccountRequest> Requests { get; } = [];

    /// <summary>Makes the save encryption of each start; one that makes none leaves it out of the scene.</summary>
    public Func<EncryptionService?> Encryption { get; set; } = static () => new EncryptionService();

    /// <summary>The status that uploads get; null leaves them unanswered.</summary>
    public int? UploadStatus { get; set; } = 200;

    /// <summary>The reply to the account check; null agrees with the player's balances.</summary>
    public string? Account { get; set; }

    public LocalServerService Server => LocalServerService.Instance;

    public ClientService Client => ClientService.Instance;

    public GameDataSet Tables => GameDataSet.Instance;

    public PlayerMessage Player => PlayerCharacter.Instance.PlayerMsg;

    public PlayerStateMessage Progress => Player.PlayerStateMessageData;

    public CurrencyMessage Wallet => Player.CurrencyMessageData;

    public InventoryMessage Bag => BagManager.Instance.InventoryMsg;

    public StateMessage State => GameStateManager.Instance.StateMsg;

    public string SaveFolder => Path.Combine(folder, "player");

    /// <summary>The names of the design events that were sent since the log was last cleared.</summary>
    public IEnumerable<string> Analytics => Host.Logged
        .Where(entry => entry.Message.StartsWith("[GA] key:", StringComparison.Ordinal))
        .Select(entry => entry.Message.Split(' ')[1]["key:".Length..]);

    /// <summary>Everything that is saved.</summary>
    public JObject Documents() => JObject.FromObject(new
    {
        Player = DatabaseService.Instance.FindPlayer(),
        Inventory = DatabaseService.Instance.FindInventory(),
        State = DatabaseService.Instance.FindState(),
    });

    /// <summary>Quits, and starts the game again on the same files.</summary>
    public void Restart(DateTime? at = null, bool logIn = true)
    {
        var now = at ?? Clock.Now;
        Host.Dispose();
        Start(now);
        if (logIn)
        {
            LogIn();
        }
    }

    public void LogIn()
    {
        Login.StartTask();
        Host.PassUntil(() => Login.IsDone);
        Host.Step();
    }

    private Task<AccountReply> Answer(AccountRequest request)
    {
        Requests.Add(request);
        if (request.Address.EndsWith(AccountProtocol.Check, StringComparison.Ordinal))
        {
            return Task.FromResult(new AccountReply(200, Account ?? AgreeingAccount()));
        }

        return UploadStatus is { } status
            ? Task.FromResult(new AccountReply(status, "{}"))
            : new TaskCompletionSource<AccountReply>().Task;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string AgreeingAccount() => JsonConvert.SerializeObject(new
    {
        data = new
        {
            id = Player.UserID,
            score = Wallet.Gold,
            dollar = JsonConvert.ToString(Wallet.Doller),
            amazon_1 = Wallet.ZuzuvEzor,
            amazon_0_1 = Wallet.ZuzuvEzor_01,
            amazon_0_3 = Wallet.ZuzuvEzor_03,
            cheater = 0,
        },
    });

    private void Start(DateTime now)
    {
        Host = new HeadlessHost(new HostOptions(folder), now);
        LoginManager.Transport = new Line(this);
        if (Encryption() is { } encryption)
        {
            Stage.Add(new Node("Encryption").With(encryption));
        }

        Stage.Add<EventManager>("Events");
        Stage.Add<TimeService>("Time");
        Stage.Add<ServerManager>("Server");
        Login = Stage.Add<StartLogin>("Login");
    }

    /// <summary>Where the game's HTTP client reaches the rig.</summary>
    private sealed class Line(ServerRig rig) : AccountHandler
    {
        public override Task<AccountReply> Answer(AccountRequest request, CancellationToken token) => rig.Answer(request);
    }
}
