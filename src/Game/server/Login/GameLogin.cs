/*
 * Runs the remote login as a chain of states that the server's replies drive. AwaitReply enters a
 * state and restarts the one timer, a request goes out, and the handler of its reply ignores
 * whatever arrives in another state before it moves the chain on. OnCreate must have run before
 * StartTask, for it finds the connection and subscribes the handlers. The chain ends in
 * OnDocument, once all three documents have come, or in GoOffline. Both call StopListening before
 * they touch the local server, and Finish last.
 */
using System.Net;

namespace Tolvane.Korrin;

/// <summary>
/// The start-up step of the remote mode. It connects, checks the server's version, logs in (with a new account if need be)
/// and fetches the three documents. Whatever fails on the way, the game starts offline instead.
/// </summary>
public sealed class GameLogin : BindableComponent, ITask
{
    public const string BindingName = "GameLogin";
    public const string ServerIndexKey = "Halvern.ServerIndex";

    /// <summary>The seconds that the server has for each answer.</summary>
    public const float NetworkTimeout = 10;

    /// <summary>The version code that the server must report.</summary>
    public int clientVersion;

    /// <summary>The seconds for which the server list is offered, counted from the last choice.</summary>
    public float chooseServerTime = 5;

    public string messageBoxName = "MessageBoxYesNoPanel";

    /// <summary>What is on show while this step runs.</summary>
    public Node? store;

    private static readonly ILogger logger = new EngineLogger(typeof(GameLogin));

    private readonly ClientService game = ClientService.Instance;
    private readonly ClientNetworkService account = ClientNetworkService.Instance;
    private readonly TimeoutTask timeoutTask = new(logger);
    /// <summary>
    /// The kinds of document pushed so far. As a set it counts a kind once, however often it is
    /// pushed.
    /// </summary>
    private readonly HashSet<string> documents = [];
    private ConnectionController connection = null!;
    private SessionController session = null!;
    private int serverIndex;
    private double lastChoice;
    /// <summary>
    /// Allows one new account for this component, since it is never reset.
    /// </summary>
    private bool hasCreatedAccount;

    /// <summary>
    /// Progress divides by StateCount, so the values must stay gapless and StateCount last:
    /// CheckVersion shows 2 / 6, about 0.33. Inside this class the name hides the document type
    /// State, which is why OnState writes Korrin.State.
    /// </summary>
    public enum State
    {
        ChooseServer = 0,
        ConnectToServer = 1,
        CheckVersion = 2,
        TryLogin = 3,
        CreateAccount = 4,
        EnterGame = 5,
        StateCount = 6,
    }

    public float Progress => IsDone ? 1 : (float)CurrentState / (float)State.StateCount;

    public bool IsDone { get; private set; }

    public State CurrentState { get; set => SetProperty(ref field, value, nameof(CurrentState)); }

    public bool EnableServerList { get; set => SetProperty(ref field, value, nameof(EnableServerList)); }

    /// <summary>Addresses with their ports.</summary>
    public IReadOnlyList<string> ServerList { get; init; } = [];

    public int ServerIndex
    {
        get => serverIndex;
        set
        {
            (serverIndex, lastChoice) = (value, Clock.RealTime);
            // The new lastChoice also prolongs the wait in ChooseServer, which reads it again at
            // each check.
            Prefs.SetInt(ServerIndexKey, value);
            NotifyPropertyChanged(nameof(ServerIndex));
        }
    }

    public void StartTask()
    {
        store?.SetActive(true);
        StartRoutine(ConnectToServer);
    }

    protected override void OnCreate()
    {
        connection = ConnectionController.Instance ?? throw new StartupException("The remote mode needs a connection.");
        session = connection.Node.Require<SessionController>();
        // The stored index may come from a longer list: with 3 servers, 7 becomes 2. The inner Max
        // is for an empty list, where Clamp would throw on an upper bound of -1. The field is set
        // directly, so nothing is written back to the preferences.
        serverIndex = Math.Clamp(Prefs.GetInt(ServerIndexKey), 0, Math.Max(0, ServerList.Count - 1));
        connection.Connected += OnConnected;
        connection.ConnectionTimeout += OnConnectionTimeout;
        account.ReplyGetServerVersionEvent += OnReplyServerVersion;
        account.ReplyLoginEvent += OnReplyLogin;
        account.ReplyCreateAccountEvent += OnReplyCreateAccount;
        BindUtility.AddSource(this, BindingName);
    }

    protected override void OnDestroy()
    {
        StopListening();
        BindUtility.RemoveSource(this);
    }

    private async Task ConnectToServer(CancellationToken stop)
    {
        // Null means that no list was offered or that the chosen address was unusable. Either way
        // the configured server is tried next.
        var chosen = EnableServerList ? await ChooseServer(stop) : null;
        CurrentState = State.ConnectToServer;
        var server = chosen ?? ConfiguredServer();
        if (server is null)
        {
            NetworkCore.Instance.Init();
        }
        else
        {
            NetworkCore.Instance.Init(server.Address.ToString(), server.Port);
        }

        await Wait.Frame(stop);

        // The hub creates the mirrors. They must hear each push first, so that this step counts only those they could read.
        _ = GlobalManager.Instance;
        game.PushInventoryDataEvent += OnInventory;
        game.PushPlayerDataEvent += OnPlayer;
        game.PushStateDataEvent += OnState;
        await Wait.Frame(stop);

        // An attempt that is dropped for want of a network reports nothing, so this step keeps a time-out of its own.
        AwaitReply(State.ConnectToServer);
        // Without a server, Connect is not tried at all. The state is set before Connect, so that
        // a connection reported from within it could not have its CheckVersion overwritten.
        if (server is null || !connection.Connect())
        {
            GoOffline();
        }
    }

    private async Task<IPEndPoint?> ChooseServer(CancellationToken stop)
    {
        lastChoice = Clock.RealTime;
        // Each choice starts the count anew: begun at 100 with 5 seconds, a choice at 103 moves
        // the end to 108.
        await Wait.Until(() => Clock.RealTime >= lastChoice + chooseServerTime, stop);
        EnableServerList = false;
        var address = ServerList.ElementAtOrDefault(serverIndex) ?? "";
        // An address without a port parses with port 0, hence the second test. An index outside
        // the list yields an empty string, which does not parse.
        return IPEndPoint.TryParse(address, out var server) && server.Port > 0 ? server : Unusable(address);
    }

    /// <summary>
    /// The first arm also takes a missing MasterServer or config, so the later arms can read config
    /// without a null check. A server that is switched off is no error and is not logged; a bad
    /// address or port is.
    /// </summary>
    private static IPEndPoint? ConfiguredServer() => MasterServer.Instance?.currentConfig switch
    {
        not { enableGameServer: true } => null,
        { gameServerPort: > 0 and <= IPEndPoint.MaxPort } config when IPAddress.TryParse(config.gameServer, out var address) =>
            new IPEndPoint(address, config.gameServerPort),
        var config => Unusable($"{config.gameServer}:{config.gameServerPort}"),
    };

    private static IPEndPoint? Unusable(string address)
    {
        logger.Error("The server's address is not a numeric one with a port: {0}", address);
        return null;
    }

    private void OnConnected()
    {
        // The state changes before the request goes out, since the reply's handler drops a reply
        // that finds another state. The other requests keep the same order.
        AwaitReply(State.CheckVersion);
        account.ServerService.GetServerVersion();
    }

    private void OnConnectionTimeout() => Fail("Connection Timeout");

    private void OnReplyServerVersion(int versionCode)
    {
        if (CurrentState != State.CheckVersion)
        {
            return;
        }

        // The codes must be equal, so a newer client is turned away just like an older one.
        if (versionCode == clientVersion)
        {
            TryLogin();
            return;
        }

        // Only the player's answer ends the step now, however long it takes.
        StopListening();
        store?.SetActive(false);
        MessageBoxManager.Instance?.Open(messageBoxName, new MessageBoxManager.MessageBoxArgs
        {
            titleText = Localization.Text("版本更新提示"),
            messageText = Localization.Text("请更新游戏到最新版本"),
            noText = Localization.Text("退出游戏"),
            yesText = Localization.Text("离线模式"),
            resultCallback = OnVersionAnswer,
        });
    }

    private void OnVersionAnswer(MessageBoxResult answer)
    {
        MessageBoxManager.Instance?.Close(messageBoxName, resetTimeScale: true, isCallback: false);
        // Only No quits. Each other result leads to the offline start.
        if (answer == MessageBoxResult.No)
        {
            Device.Quit();
        }
        else
        {
            GoOffline();
        }
    }

    private void TryLogin()
    {
        AwaitReply(State.TryLogin);
        session.Login();
    }

    private void OnReplyLogin(LoginResult result, LoginReplyMessage? reply)
    {
        if (CurrentState != State.TryLogin)
        {
            return;
        }

        if (result == LoginResult.Success)
        {
            EnterGame();
        }
        else if (result == LoginResult.InvalidLoginToken && !hasCreatedAccount)
        {
            // A second InvalidLoginToken, after an account was made, fails instead. Without the
            // flag, login and creation could follow each other without end.
            CreateAccount();
        }
        else
        {
            Fail("Login failed {0}", result);
        }
    }

    private void CreateAccount()
    {
        var device = SessionController.DeviceIdentifier;
        logger.Info("Create new account {0}", device);
        hasCreatedAccount = true;
        AwaitReply(State.CreateAccount);
        account.ServerService.CreateAccount(new AccountArgs { loginType = LoginType.DeviceID, deviceID = device });
    }

    private void OnReplyCreateAccount(AccountResult result)
    {
        if (CurrentState != State.CreateAccount)
        {
            return;
        }

        if (result == AccountResult.Success)
        {
            // The state goes back from CreateAccount to TryLogin, so Progress falls from 4 / 6 to
            // 3 / 6 here.
            TryLogin();
        }
        else
        {
            Fail("Create account failed {0}", result);
        }
    }

    private void EnterGame()
    {
        // One time-out covers all three documents, for OnDocument does not restart it. The state
        // must be set before the requests: documents are checked for completeness only as one
        // arrives, and only in EnterGame.
        AwaitReply(State.EnterGame);
        account.ServerService.SetPlatformInfo(new PlatformInfo { devicePlatform = DevicePlatform.Android });
        game.ServerService.GetInventoryData();
        game.ServerService.GetPlayerData();
        game.ServerService.GetStateData();
    }

    private void OnInventory(BitBuffer delta) => OnDocument(nameof(Inventory));

    private void OnPlayer(BitBuffer delta) => OnDocument(nameof(Player));

    private void OnState(BitBuffer delta) => OnDocument(nameof(Korrin.State));

    private void OnDocument(string name)
    {
        const int all = 3;
        documents.Add(name);
        // A push that came before EnterGame is in the set already, but cannot end the step by
        // itself.
        if (CurrentState == State.EnterGame && documents.Count == all)
        {
            StopListening();

            // The screens call some operations of the local server directly, and the protocol has no message for most of them.
            LocalServerService.Instance.InitDetached();
            Finish();
        }
    }

    private void AwaitReply(State state)
    {
        CurrentState = state;
        timeoutTask.Restart(NetworkTimeout, () => Fail("Network Timeout"));
    }

    private void Fail(string format, params object?[] args)
    {
        logger.Info(format, args);
        GoOffline();
    }

    private void GoOffline()
    {
        // This must precede the local pushes below, which go through the same ClientService. After
        // a time-out in EnterGame they could otherwise complete the set, and OnDocument would
        // replace the local server's documents with a new player's blank ones.
        StopListening();
        connection.DisableNetwork = true;
        connection.Disconnect();
        ServerManager.Instance?.FallBackToLocal();

        // The mirrors begin anew, for they may hold a part of what the remote server sent.
        GlobalManager.Instance.Init();
        var local = LocalServerService.Instance;
        // Each call pushes one of the device's own documents into the fresh mirrors, and BeginGame
        // follows once all three are there.
        local.GetInventoryData();
        local.GetPlayerData();
        local.GetStateData();
        local.BeginGame();
        Finish();
    }

    private void Finish()
    {
        store?.SetActive(false);
        IsDone = true;
    }

    private void StopListening()
    {
        // Runs more than once, as in GoOffline and again in OnDestroy, which is harmless because
        // removing an absent handler does nothing. Each handler added in OnCreate or
        // ConnectToServer needs its line here, or the longer-lived services would go on calling
        // this component.
        timeoutTask.Stop();
        connection.Connected -= OnConnected;
        connection.ConnectionTimeout -= OnConnectionTimeout;
        account.ReplyGetServerVersionEvent -= OnReplyServerVersion;
        account.ReplyLoginEvent -= OnReplyLogin;
        account.ReplyCreateAccountEvent -= OnReplyCreateAccount;
        game.PushInventoryDataEvent -= OnInventory;
        game.PushPlayerDataEvent -= OnPlayer;
        game.PushStateDataEvent -= OnState;
    }
}
