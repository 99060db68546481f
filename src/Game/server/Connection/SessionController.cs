/*
 * Tracks one login session by combining connection events with the account service's replies.
 * Connecting moves the state from Invalid to Logout; Login, Logout and DoReconnect send a request
 * and call AwaitReply, which records the expected reply and starts a timer. The reply handlers, or
 * a connection event, end the wait through Settle. hasLoggedIn and LoginToken outlive a
 * disconnection, which is what lets OnReconnected resume the session without a new login.
 */
namespace Tolvane.Korrin;

/// <summary>Where a login session stands. Without a connection it is <see cref="Invalid"/>.</summary>
public enum SessionState
{
    Invalid = 0,
    Logout = 1,
    Login = 2,
    LoggingIn = 3,
    LoggingOut = 4,
}

/// <summary>Keeps the login session on the connection of its node, and takes it up again after a reconnection.</summary>
public sealed class SessionController : Component
{
    /// <summary>The seconds that the server has for an answer.</summary>
    public float timeout = 10;

    private static readonly ILogger logger = new EngineLogger(typeof(SessionController));

    private readonly ClientNetworkService account = ClientNetworkService.Instance;
    private readonly TimeoutTask timeoutTask = new(logger);
    private ConnectionController connectionController = null!;
    /// <summary>
    /// Whether a reconnection should resume the session. A refusal or a successful logout clears
    /// it; a disconnection or time-out does not, so the next reconnection tries again.
    /// </summary>
    private bool hasLoggedIn;

    /// <summary>The reply that the session waits for. Any other, or one after the time-out, is not the server's answer.</summary>
    private Awaited awaited;

    private enum Awaited
    {
        Nothing,
        Login,
        Logout,
        Reconnect,
    }

    public event Action? LoggedIn;

    public event Action? LoggedOut;

    public static string DeviceIdentifier => SdkManager.getInstance()?.GetDeviceId() ?? "";

    /// <summary>
    /// Starts as Invalid, the zero value, so Login is refused with a warning until the connection
    /// has been made.
    /// </summary>
    public SessionState CurrentState { get; private set; }

    /// <summary>
    /// Comes from the login reply and is sent back by DoReconnect. A successful reconnection leaves
    /// it unchanged.
    /// </summary>
    public string? LoginToken { get; private set; }

    public LoginType CurrentLoginType { get; set; }

    public void Login()
    {
        switch (CurrentState)
        {
            case SessionState.Logout:
                logger.Info("DoLogin");
                account.ServerService.Login(new AccountArgs { loginType = CurrentLoginType, deviceID = DeviceIdentifier });
                // On a time-out the state falls back to Logout, from which Login can be called
                // again.
                AwaitReply(Awaited.Login, SessionState.LoggingIn, "OnLoginTimeout", otherwise: SessionState.Logout);
                break;
            case SessionState.Login or SessionState.LoggingIn:
                logger.Warn("Already login");
                break;
            default:
                logger.Warn("Login failed. invalid state {0}", CurrentState);
                break;
        }
    }

    public void Logout()
    {
        switch (CurrentState)
        {
            case SessionState.Login:
                logger.Info("DoLogout");
                account.ServerService.Logout();
                AwaitReply(Awaited.Logout, SessionState.LoggingOut, "OnLogoutTimeout", otherwise: SessionState.Login);
                break;
            case SessionState.Logout or SessionState.LoggingOut:
                logger.Warn("Already logout");
                break;
            default:
                logger.Warn("Logout failed. invalid state {0}", CurrentState);
                break;
        }
    }

    public void OnReplyLoginEvent(LoginResult result, LoginReplyMessage? reply)
    {
        logger.Info("OnLogin: {0}", result);
        // After a time-out or disconnection awaited is Nothing, so a late success cannot log the
        // session in.
        if (awaited != Awaited.Login)
        {
            return;
        }

        LoginToken = result == LoginResult.Success ? reply?.loginToken : null;
        FinishLogin(result);
    }

    public void OnReplyReconnectEvent(LoginResult result)
    {
        logger.Info("Onreconnect: {0}", result);
        if (awaited == Awaited.Reconnect)
        {
            FinishLogin(result);
        }
    }

    /// <summary>
    /// A success is accepted even when no logout is awaited, for instance after its time-out had
    /// put the state back to Login. A failure matters just while one is awaited, and then the
    /// session stays logged in.
    /// </summary>
    public void OnReplyLogoutEvent(LoginResult result)
    {
        logger.Info("OnLogout: {0}", result);
        if (result == LoginResult.Success)
        {
            (hasLoggedIn, LoginToken) = (false, null);
            // Settles before raising the event, so that a listener may call Login at once;
            // settling afterwards would cancel that new wait.
            Settle(SessionState.Logout);
            LoggedOut?.Invoke();
        }
        else if (awaited == Awaited.Logout)
        {
            Settle(SessionState.Login);
        }
    }

    protected override void OnCreate()
    {
        connectionController = Node.Require<ConnectionController>();
        connectionController.Connected += OnConnected;
        connectionController.Disconnected += OnDisconnected;
        connectionController.Reconnected += OnReconnected;
        account.ReplyLoginEvent += OnReplyLoginEvent;
        account.ReplyLogoutEvent += OnReplyLogoutEvent;
        account.ReplyReconnectEvent += OnReplyReconnectEvent;
    }

    protected override void OnDestroy()
    {
        connectionController.Connected -= OnConnected;
        connectionController.Disconnected -= OnDisconnected;
        connectionController.Reconnected -= OnReconnected;
        account.ReplyLoginEvent -= OnReplyLoginEvent;
        account.ReplyLogoutEvent -= OnReplyLogoutEvent;
        account.ReplyReconnectEvent -= OnReplyReconnectEvent;
        timeoutTask.Stop();
    }

    private void OnConnected()
    {
        logger.Info("OnConnected");
        Settle(SessionState.Logout);
    }

    /// <summary>
    /// Raises LoggedOut on every disconnection, even if nobody was logged in, so listeners must
    /// tolerate it without a preceding LoggedIn. An outstanding request is dropped with its timer.
    /// </summary>
    private void OnDisconnected()
    {
        logger.Info("OnDisconnected");
        Settle(SessionState.Invalid);
        LoggedOut?.Invoke();
    }

    private void OnReconnected()
    {
        logger.Info("OnReconnected");
        // A reconnected link begins logged out, whether or not the session is then resumed.
        Settle(SessionState.Logout);
        if (hasLoggedIn)
        {
            logger.Info("Re-Reconnect");
            DoReconnect();
        }
    }

    private void DoReconnect()
    {
        logger.Info("DoReconnect");
        account.ServerService.Reconnect(
            new ReconnectArgs { loginType = CurrentLoginType, loginToken = LoginToken, deviceID = DeviceIdentifier });
        AwaitReply(Awaited.Reconnect, SessionState.LoggingIn, "OnReconnectTimeout", otherwise: SessionState.Logout);
    }

    /// <summary>
    /// Shared by login and reconnection. A refused reconnection clears hasLoggedIn, so it is not
    /// repeated on the next one, and raises no event.
    /// </summary>
    private void FinishLogin(LoginResult result)
    {
        hasLoggedIn = result == LoginResult.Success;
        Settle(hasLoggedIn ? SessionState.Login : SessionState.Logout);
        if (hasLoggedIn)
        {
            LoggedIn?.Invoke();
        }
    }

    /// <summary>
    /// The state is meanwhile until a reply settles it, and becomes otherwise if timeout seconds
    /// pass first. The time-out is logged but raises no event, so a caller sees it in CurrentState.
    /// </summary>
    private void AwaitReply(Awaited reply, SessionState meanwhile, string complaint, SessionState otherwise)
    {
        (awaited, CurrentState) = (reply, meanwhile);
        timeoutTask.Start(timeout, () =>
        {
            logger.Info(complaint);
            (awaited, CurrentState) = (Awaited.Nothing, otherwise);
        });
    }

    /// <summary>
    /// Stops the timer along with the wait; left running, its callback would later overwrite the
    /// new state with the fallback of the old request.
    /// </summary>
    private void Settle(SessionState state)
    {
        timeoutTask.Stop();
        (awaited, CurrentState) = (Awaited.Nothing, state);
    }
}
