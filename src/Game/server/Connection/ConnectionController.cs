/*
 * Turns the polled status of the network client into a connection state and events. Each frame
 * OnFrame compares the client's status with the previous one and calls OnConnected or
 * OnDisconnected on a change. One timeoutTask serves the connection time-out, the retry time-out
 * and the short delay before a requested reconnection, so starting one step replaces or follows
 * another. An unexpected drop leads to automatic retries, while Reconnect and a return from pause
 * make a single fresh attempt through Resume.
 */
namespace Tolvane.Korrin;

/// <summary>The connection as the game sees it.</summary>
public enum NetworkState
{
    Disconnected = 0,
    Connected = 1,
    Connecting = 2,
    Reconnecting = 3,
}

/// <summary>Keeps the connection to the remote server: makes it, watches it, and retries a few times when it drops.</summary>
public sealed class ConnectionController : Component
{
    /// <summary>The seconds after which an attempt counts as failed.</summary>
    public float connectTimeout = 5;

    /// <summary>The attempts that follow an unexpected disconnection.</summary>
    public int connectRetry = 3;

    private const float ReconnectDelay = 0.05f;

    private static readonly ILogger logger = new EngineLogger(typeof(ConnectionController));
    private static ConnectionController? instance;

    private readonly NetworkCore core = NetworkCore.Instance;
    private readonly TimeoutTask timeoutTask = new(logger);
    private NetworkClient? netClient;
    /// <summary>
    /// The status seen in the last frame. Code that reports a change itself must reset this, or
    /// OnFrame reports it again.
    /// </summary>
    private ConnectionStatus lastStatus;
    /// <summary>
    /// Counts the retries that timed out since the last connection. With connectRetry at 3,
    /// attempts run at counter 0, 1 and 2; the third time-out makes it 3, and ReconnectionFailed
    /// follows after about 15 seconds.
    /// </summary>
    private int counter;
    private bool enableReconnect;
    /// <summary>
    /// Set by the first connection and not cleared afterwards, so a pause before that leaves a
    /// first attempt alone.
    /// </summary>
    private bool connectedFlag;

    static ConnectionController() => Statics.Track(typeof(ConnectionController));

    public event Action? Connected;

    public event Action? Disconnected;

    public event Action? Reconnected;

    public event Action? ConnectionTimeout;

    public event Action? ReconnectionFailed;

    public static ConnectionController? Instance => Stage.Locate(ref instance, "Can not find ConnectionController instance");

    public NetworkState CurrentState { get; private set; }

    /// <summary>The game is played offline, and nothing connects again.</summary>
    public bool DisableNetwork { get; set; }

    public bool RetryConnection => enableReconnect && counter < connectRetry;

    /// <returns>Whether an attempt has begun.</returns>
    public bool Connect()
    {
        logger.Info("Connect to server");
        if (!Device.IsNetworkReachable)
        {
            logger.Debug("Internet is not reachable");
            return false;
        }

        core.Start();
        BeginConnecting();
        return true;
    }

    /// <summary>
    /// Clearing enableReconnect marks the drop as intended. If the client was connected, the next
    /// OnFrame still sees the change and raises Disconnected, but does not retry.
    /// </summary>
    public void Disconnect()
    {
        logger.Info("Disconnect from server");
        enableReconnect = false;
        CurrentState = NetworkState.Disconnected;
        timeoutTask.Stop();
        core.Disconnect();
        core.Shutdown();
    }

    public void Reconnect()
    {
        if (DisableNetwork)
        {
            return;
        }

        if (CurrentState != NetworkState.Disconnected)
        {
            HangUp();
        }

        // Started after HangUp, because Disconnect stops this same timer and would cancel the
        // delayed Resume.
        timeoutTask.Restart(ReconnectDelay, Resume);
    }

    /// <summary>A routine that connects as soon as someone else has started the client.</summary>
    public async Task WaitNetworkInitialized(CancellationToken stop)
    {
        logger.Info("WaitNetworkInitialized Started");
        while (netClient is not { IsRunning: true })
        {
            logger.Info("WaitNetworkInitialized Waiting...");
            await Wait.Frame(stop);
        }

        BeginConnecting();
        logger.Info("WaitNetworkInitialized Ended");
    }

    protected override void OnCreate() => core.Initialized += OnNetworkInitialized;

    protected override void OnFrame()
    {
        if (netClient is null)
        {
            return;
        }

        var (before, status) = (lastStatus, netClient.Status);
        // Stored before the handlers run: a listener may call Reconnect, whose HangUp resets
        // lastStatus, and a later store would undo that.
        lastStatus = status;
        if (status == ConnectionStatus.Connected && before != status)
        {
            OnConnected();
        }
        else if (before == ConnectionStatus.Connected && before != status)
        {
            // An attempt that is refused was never a connection, and is left to its time-out.
            OnDisconnected();
        }

        if (!Device.IsNetworkReachable && netClient.Status != ConnectionStatus.Disconnected)
        {
            Disconnect();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!connectedFlag || DisableNetwork)
        {
            return;
        }

        logger.Debug("OnPause: {0}", paused);
        if (paused)
        {
            HangUp();
        }
        else if (CurrentState == NetworkState.Disconnected)
        {
            // Cancels a Resume still pending from Reconnect, which would otherwise start a second
            // attempt.
            timeoutTask.Stop();
            Resume();
        }
    }

    protected override void OnDestroy()
    {
        core.Initialized -= OnNetworkInitialized;
        timeoutTask.Stop();
    }

    /// <summary>
    /// Until this event comes, netClient is null and OnFrame does nothing, so the subscription in
    /// OnCreate has to precede the core's initialisation.
    /// </summary>
    private void OnNetworkInitialized() => netClient = core.Client;

    private void BeginConnecting()
    {
        // Makes the next Connected status count as a change, even if the last frame already saw
        // one.
        lastStatus = ConnectionStatus.Disconnected;
        CurrentState = NetworkState.Connecting;
        enableReconnect = true;
        core.Connect();
        timeoutTask.Start(connectTimeout, OnConnectionTimeout);
    }

    /// <summary>Tells the listeners at once, since the next frame may be long in coming.</summary>
    private void HangUp()
    {
        Disconnect();
        lastStatus = ConnectionStatus.Disconnected;
        Disconnected?.Invoke();
    }

    private void Resume()
    {
        if (Connect())
        {
            // Overwrites the Connecting set by Connect, so that OnConnected raises Reconnected
            // instead of Connected. If the attempt times out, OnConnectionTimeout still handles
            // it, without a retry.
            CurrentState = NetworkState.Reconnecting;
        }
        else
        {
            ReconnectionFailed?.Invoke();
        }
    }

    private void OnConnected()
    {
        logger.Info("OnConnected");
        timeoutTask.Stop();
        connectedFlag = true;
        counter = 0;
        // Chosen before CurrentState is overwritten, yet invoked after it, so listeners already
        // read Connected.
        var listeners = CurrentState == NetworkState.Reconnecting ? Reconnected : Connected;
        CurrentState = NetworkState.Connected;
        listeners?.Invoke();
    }

    private void OnDisconnected()
    {
        logger.Info("OnDisconnected");
        CurrentState = NetworkState.Disconnected;
        Disconnected?.Invoke();
        // Read after the listeners have run, so one that calls Disconnect prevents the retry. With
        // connectRetry at 0 a drop raises Disconnected alone.
        if (RetryConnection)
        {
            DoReconnection();
        }
    }

    private void DoReconnection()
    {
        logger.Info("DoReconnection: counter={0}", counter);
        core.Disconnect();
        core.Connect();
        CurrentState = NetworkState.Reconnecting;
        timeoutTask.Start(connectTimeout, OnReconnectionTimeout);
    }

    private void OnConnectionTimeout()
    {
        logger.Info("OnConnectionTimeout");
        GiveUpAttempt();
        ConnectionTimeout?.Invoke();
    }

    private void OnReconnectionTimeout()
    {
        logger.Info("OnReconnectionTimeout");
        GiveUpAttempt();
        // Counted before RetryConnection is read, since that property compares the number of
        // failed retries with the limit.
        counter++;
        if (RetryConnection)
        {
            DoReconnection();
            return;
        }

        logger.Info("Retry connection ended.");
        ReconnectionFailed?.Invoke();
    }

    /// <summary>A late answer must not make a connection that nobody waits for any more.</summary>
    private void GiveUpAttempt()
    {
        core.Disconnect();
        CurrentState = NetworkState.Disconnected;
    }
}
