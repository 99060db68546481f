/*
 * Wires a network client to the account service and draws buttons that drive the
 * ConnectionController and SessionController of the same node. The first frame sets up the core,
 * the request proxy and the message handlers, and later frames fetch messages and redraw the
 * window. It shuts the core down on quitting; disabling it merely closes the window.
 */
namespace Tolvane.Korrin;

/// <summary>A developer's window that works the connection and the session of its node by hand, without the game.</summary>
public sealed class NetworkDebug : Component
{
    public string serverHost = "127.0.0.1";
    public int serverPort = ServerSettings.Current.Port;
    public Rect windowRect = new(10, 10, 600, 100);

    private readonly DebugWindow window = new();
    private ConnectionController connection = null!;
    private SessionController session = null!;

    protected override void OnCreate()
    {
        connection = Node.Require<ConnectionController>();
        session = Node.Require<SessionController>();
    }

    protected override void OnFirstFrame()
    {
        var (core, account) = (NetworkCore.Instance, ClientNetworkService.Instance);
        core.Init(serverHost, serverPort);
        // Comes after Init, because the proxy is built on the client that the core holds at this
        // moment.
        account.ServerService = new ServerNetworkServiceProxy(core.Client).Requests;
        // Fills account.Handlers before they are handed to the core, whose earlier handlers are
        // cleared first.
        account.RegisterHandlers();
        core.Handlers.ClearHandler();
        core.Handlers.AddHandlers(account.Handlers);
    }

    protected override void OnFrame()
    {
        NetworkCore.Instance.GetMessage();
        // The returned rectangle is kept and passed in again next frame, so a change made by the
        // window persists.
        windowRect = window.Show(windowRect, "Network Debug", DrawWindow);
    }

    protected override void OnDisable() => window.Close();

    protected override void OnQuit() => NetworkCore.Instance.Shutdown();

    private void DrawWindow(DebugWindow gui)
    {
        Show("Network State", connection.CurrentState);
        gui.Row(3);
        Offer("Connect", () => connection.Connect());
        Offer("Disconnect", connection.Disconnect);
        Offer("Reconnect", connection.Reconnect);

        Show("Session State", session.CurrentState);
        gui.Row(2);
        Offer("Login", session.Login);
        Offer("Logout", session.Logout);

        void Show(string caption, Enum state)
        {
            gui.Row(2);
            gui.Label(caption);
            gui.Label(state.ToString());
        }

        // Takes one cell of a row that the caller has opened, whereas Show opens its own.
        void Offer(string caption, Action action)
        {
            if (gui.Button(caption))
            {
                action();
            }
        }
    }
}
