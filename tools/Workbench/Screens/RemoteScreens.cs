/*
 * Follows the remote login from the server list through the connection attempt to the version
 * check, then shows the network debug window on a bare host. The login waits on states, not on
 * fixed times, before each of its first two pictures.
 */
namespace Zestra.Workbench;

/// <summary>The start of the remote mode, against an address at which nobody answers.</summary>
internal static class RemoteScreens
{
    /// <summary>
    /// Both entries are loopback addresses, one IPv4 and one IPv6, so the list has two servers and
    /// no traffic leaves the machine.
    /// </summary>
    private const string Settings = """{ "server": { "mode": "RemoteServer", "serverList": ["127.0.0.1:9", "[::1]:9"] } }""";

    [Screens]
    public static void RemoteLogin(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Launch(Settings));
        game.PassUntil(() => game.CanReach(nameof(GameLogin.ServerIndex)));
        game.Pass(0.3f);
        gallery.Take(game, "remote-server-list");

        var login = Stage.Find<GameLogin>()!;
        game.PassUntil(() => login.CurrentState == GameLogin.State.ConnectToServer);
        game.Pass(0.3f);
        gallery.Take(game, "remote-connecting");

        // No server will reply, so the state is set by hand and the reply raised locally. A
        // version one above the client's own makes the two differ.
        login.CurrentState = GameLogin.State.CheckVersion;
        ClientNetworkService.Instance.RaiseReplyGetServerVersionEvent(login.clientVersion + 1);
        game.Pass(0.4f);
        gallery.Take(game, "remote-version");
    }

    [Screens]
    public static void NetworkWindow(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        Stage.Add(Kit.Window("Table", Kit.Backdrop("tables/emerald")));
        Stage.Add(new Node("Network").With(new ConnectionController()).With(new SessionController()).With(new NetworkDebug()));
        host.Step(2);
        gallery.Take(host, "remote-debug-window");
    }
}
