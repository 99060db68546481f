/*
 * Plays the game against a Peer and checks the session from the first login to drops, pauses,
 * logouts and late replies. The other half is about falling back: if the server is missing, faulty
 * or of another version, the game must go on with the local save. The peer is created and given
 * its faults before LaunchGame, because the startup already talks to it. Time is mostly the game's
 * own, moved on by Pass and PassUntil; StepUntil serves the work that runs on other threads.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zestra.Workbench;

namespace Zestra.Tests.Server;

public sealed class RemoteModeTests
{
    /// <summary>
    /// The gold of a new local save. It differs from Peer.Gold, so the balance alone tells which of
    /// the two saves the game is using.
    /// </summary>
    private const int LocalGold = 5000;

    /// <summary>
    /// Each key completes the name of the offline test. An empty answer replaces the default one
    /// and leaves the client waiting. The forgotten account replies with success but does not set
    /// the peer's flag, so the next Login is refused again.
    /// </summary>
    private static readonly Dictionary<string, Action<Peer>> Faults = new()
    {
        ["is silent"] = peer => peer.IsSilent = true,
        ["refuses the connection"] = peer => peer.Refuses = true,
        ["tells no version"] = peer => peer.Answer("GetServerVersion", _ => { }),
        ["ignores the login"] = peer => peer.Answer("Login", _ => { }),
        ["refuses the login"] = peer => peer.Answer("Login", _ => peer.Send("ReplyLogin", 7, new LoginReplyMessage())),
        ["refuses the account"] = peer => peer.Answer("CreateAccount", _ => peer.Send("ReplyCreateAccount", 3)),
        ["forgets the new account"] = peer => peer.Answer("CreateAccount", _ => peer.Send("ReplyCreateAccount", 0)),
        ["sends two documents of three"] = peer => peer.Answer("GetStateData", _ => { }),
    };

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    private static ConnectionController Connection => ConnectionController.Instance!;

    /// <summary>
    /// The session controller sits on the node of the connection and is looked up at each use, so
    /// both follow the current instance.
    /// </summary>
    private static SessionController Session => Connection.Node.Require<SessionController>();

    [Fact]
    public void A_new_player_gets_an_account_and_sees_the_servers_documents()
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();

        // Login comes twice because the peer knows no account at first: it answers 1, the client
        // creates one, and the second attempt succeeds.
        string[] story =
        [
            "GetServerVersion", "Login", "CreateAccount", "Login", "SetPlatformInfo",
            "GetInventoryData", "GetPlayerData", "GetStateData",
        ];
        var heard = peer.Messages.Take(story.Length).Select(message => BitConverter.ToUInt16(message.Bytes));
        Assert.Equal(story.Select(ServiceWire.IdOf), heard);
        peer.Messages[2].Position = 16;
        Assert.Equal(SdkManager.getInstance()!.GetDeviceId(), peer.Messages[2].ReadObject<AccountArgs>()!.deviceID);
        Assert.Equal((SessionState.Login, Peer.Gold), (Session.CurrentState, PlayerCharacter.Instance.Gold));

        // The document is pushed before the reply, so by the time the reply is heard the mirror
        // must show 4321 + 9 = 4330.
        peer.Answer("ClaimDailyMission", message =>
        {
            peer.Save.player.CurrencyMessageData.Gold += message.ReadInt32();
            peer.Send("PushPlayerData", peer.Save.player.GetMessageBuffer());
            peer.Send("ReplyClaimDailyMission", MissionResult.Success);
        });
        long? goldAtReply = null;
        ClientService.Instance.ReplyClaimDailyMissionEvent += _ => goldAtReply = PlayerCharacter.Instance.Gold;
        ClientService.Instance.ServerService.ClaimDailyMission(9);
        game.PassUntil(() => goldAtReply is not null);

        Assert.Equal(Peer.Gold + 9, goldAtReply);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void What_the_screens_do_while_online_reaches_no_mirror_no_account_and_no_save()
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();
        var account = game.Finish(LoginManager.GetUserData());
        LocalServerService.Instance.ModifyWinStreak(4);
        // Spends all that the server's document shows, so if the local service carried it out, the
        // balance would be 0 instead of unchanged.
        LocalServerService.Instance.SpendFragment(CurrencyType.Gold, Peer.Gold);
        Assert.Equal(account, game.Finish(LoginManager.GetUserData()));
        Assert.Equal((0, Peer.Gold), (PlayerCharacter.Instance.WinStreak, PlayerCharacter.Instance.Gold));

        // The peer's frames ended with the first run.
        game.Restart();
        // Offline again, the player has the local 5000 and no winning streak, so neither local
        // call had got into the save.
        Assert.Equal((0, LocalGold), (PlayerCharacter.Instance.WinStreak, PlayerCharacter.Instance.Gold));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_session_is_taken_up_again_after_a_drop_or_a_pause_but_not_after_a_logout()
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();
        var logins = 0;
        Session.LoggedIn += () => logins++;

        peer.Drop();
        game.PassUntil(() => logins == 1);

        game.Loop.Pause(true);
        // The session ends within the pause call, with no frame in between; the login after the
        // pause is then the second one counted.
        Assert.Equal(SessionState.Invalid, Session.CurrentState);
        game.Loop.Pause(false);
        game.PassUntil(() => logins == 2);

        Session.Logout();
        game.PassUntil(() => Session.CurrentState == SessionState.Logout);
        // Connecting again works after a logout, but the session must not log in by itself.
        Connection.Reconnect();
        game.PassUntil(() => Connection.CurrentState == NetworkState.Connected);
        Assert.Equal(SessionState.Logout, Session.CurrentState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_device_that_loses_its_network_hangs_up_and_tries_nothing_until_it_is_asked_to()
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();
        var failures = 0;
        Connection.ReconnectionFailed += () => failures++;

        Device.IsNetworkReachable = false;
        game.Pass(1);
        // Connect refuses at once and does not count as a failed reconnection. The tuple is
        // evaluated from left to right, so the failures are read after the attempt.
        Assert.Equal((false, SessionState.Invalid, 0), (Connection.Connect(), Session.CurrentState, failures));
        Connection.Reconnect();
        game.Pass(1);
        // A reconnection that was asked for does report its failure, once.
        Assert.Equal((NetworkState.Disconnected, 1), (Connection.CurrentState, failures));

        Device.IsNetworkReachable = true;
        Connection.Reconnect();
        game.PassUntil(() => Session.CurrentState == SessionState.Login);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_server_that_is_gone_is_tried_three_times()
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();
        List<double> failures = [];
        var start = Clock.RealTime;
        Connection.ReconnectionFailed += () => failures.Add(Clock.RealTime - start);

        // It does not even say goodbye: five seconds to notice, and five for each attempt.
        peer.IsSilent = true;
        game.Pass(30);

        // 5 + 3 × 5 = 20 seconds, with one to spare on either side. The run lasts 30, so a fourth
        // attempt that failed and reported again would make Assert.Single fail.
        Assert.InRange(Assert.Single(failures), 19, 21);
        Assert.Equal((NetworkState.Disconnected, SessionState.Invalid), (Connection.CurrentState, Session.CurrentState));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void The_game_is_played_offline_if_the_server(string fault)
    {
        using var peer = new Peer();
        Faults[fault](peer);
        using var game = peer.LaunchGame();
        AssertPlayableOffline(game);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// An empty host is accepted as having no server and is not reported, while a name that cannot
    /// be resolved and a port above 65535 cost one error each.
    /// </summary>
    [Theory]
    [InlineData("host: ''", 0)]
    [InlineData("host: 'no.numbers', port: 1", 1)]
    [InlineData("host: '127.0.0.1', port: 70000", 1)]
    public void Without_a_usable_address_the_game_is_played_offline(string address, int complaints)
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame(address);
        AssertPlayableOffline(game);
        Assert.Equal(complaints, game.Errors.Count);
    }

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void Another_version_leaves_the_choice_between_offline_play_and_quitting(string button)
    {
        using var peer = new Peer();
        peer.Answer("GetServerVersion", _ => peer.Send("ReplyGetServerVersion", 2));
        using var game = peer.LaunchGame();
        game.PassUntil(() => game.CanReach(button));
        // Waits longer than the network timeout, to show that the question stays up until the
        // player answers it.
        game.Pass(GameLogin.NetworkTimeout + 1);
        Assert.Contains("Please update to the latest version.", game.Texts);

        game.Press(button);
        Assert.Equal(button == "No", Device.QuitRequested);
        if (button == "Yes")
        {
            AssertPlayableOffline(game);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_player_picks_a_server_from_the_list()
    {
        using var peer = new Peer();
        // The peer is the second entry, so the index saved at the end is 1, counted from 0.
        using var game = peer.LaunchGame($"serverList: ['127.0.0.1:9', '127.0.0.1:{peer.Port}']");
        game.PassUntil(() => game.CanReach("ServerIndex"));
        game.PressAndSettle("ServerIndex");
        var entry = game.Visible<Text>().Last(text => text.Value == $"127.0.0.1:{peer.Port}");
        game.Press(entry.Node.StageRect.Center);
        game.FinishStartup();

        Assert.Equal((SessionState.Login, 1), (Session.CurrentState, Prefs.GetInt("Halvern.ServerIndex")));
    }

    /// <summary>
    /// Only the first row is good in both status and content. A page that is not JSON is reported,
    /// while an empty body and a 404 leave the configuration alone without an error, the latter
    /// even though its body would parse.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "{ enableGameServer: true, gameServer: '::1', gameServerPort: 7 }", "::1", 0)]
    [InlineData("200 OK", "<html>", null, 1)]
    [InlineData("200 OK", "", null, 0)]
    [InlineData("404 Not Found", "{ gameServer: '::1' }", null, 0)]
    public void Only_a_sound_download_replaces_the_configuration(string status, string body, string? server, int errors)
    {
        using var host = new HeadlessHost();
        using var web = new TcpListener(IPAddress.Loopback, 0);
        web.Start();
        var master = new MasterServer { cdnUrl = $"http://{web.LocalEndpoint}" };
        var step = new DownloadConfigTask();
        Stage.Add(new Node("Start").With(master).With(step));
        step.StartTask();

        // Waits for the connection with a limit, because AcceptTcpClient would block for ever if
        // no request came.
        Assert.True(SpinWait.SpinUntil(web.Pending, TimeSpan.FromSeconds(30)));
        using var caller = web.AcceptTcpClient();
        using var request = new StreamReader(caller.GetStream());
        Assert.Equal("GET /config/serverConfig.json HTTP/1.1", request.ReadLine());
        // The length in characters equals the length in bytes here, since the bodies are plain
        // ASCII.
        caller.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        StepUntil(host, () => step.IsDone);

        Assert.Equal((server, errors), (master.currentConfig.gameServer, host.Errors.Count));
    }

    [Fact]
    public void The_cloud_gets_the_whole_save_then_patches_and_the_whole_again_after_a_refusal()
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();
        var uploads = 0;
        CloudPatchPackage? patches = null;
        peer.Answer("UploadCloudDocument", _ =>
        {
            uploads++;
            peer.Send("ReplyUploadCloudDocument", 0);
        });
        // Answers the patches with 1, a refusal, after keeping them for the assertions.
        peer.Answer("SyncCloudDocument", message =>
        {
            patches = message.ReadObject<CloudPatchPackage>();
            peer.Send("ReplySyncCloudDocument", 1);
        });
        DatabaseService.Instance.Load();
        var cloud = new CloudStorageService { period = 5 };
        Stage.Add(new Node("Cloud").With(cloud));
        cloud.Init();
        game.PassUntil(() => uploads == 1);

        DatabaseService.Instance.FindPlayer().Username = "Ada";
        StepUntil(game, () => patches is not null);
        // The patch holds the one field that changed, as a JSON Patch, and the untouched inventory
        // gives an empty list.
        Assert.Equal("""[{"op":"replace","path":"/Username","value":"Ada"}]""", patches!.player!.diff);
        Assert.Equal("[]", patches.inventory!.diff);
        var before = uploads;
        // The limit of 1 is below the period of 5, so the whole save must follow the refusal
        // directly and not wait for the next turn.
        game.PassUntil(() => uploads > before, limit: 1);
    }

    [Fact]
    public void The_debug_window_connects_and_logs_in_by_hand()
    {
        using var peer = new Peer();
        using var host = new HeadlessHost();
        // Accepts the login outright; the default answer would refuse it, as no account has been
        // created.
        peer.Answer("Login", _ => peer.Send("ReplyLogin", 0, new LoginReplyMessage()));
        // No game is launched here, so the test builds the network node itself and the peer gets
        // its frames from it.
        Stage.Add(new Node("Network").With(new TimeService()).With(peer.OnGameFrames())
            .With(new ConnectionController()).With(new SessionController()).With(new NetworkDebug { serverPort = peer.Port }));
        host.Step(2);

        host.Press("Connect");
        host.PassUntil(() => host.Texts.Contains("Connected"));
        host.Press("Login");
        host.PassUntil(() => Session.CurrentState == SessionState.Login);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_login_reply_that_comes_too_late_or_unasked_changes_nothing()
    {
        using var peer = new Peer();
        using var host = new HeadlessHost();
        Stage.Add(new Node("Network").With(new TimeService()).With(peer.OnGameFrames())
            .With(new ConnectionController()).With(new SessionController()).With(new NetworkDebug { serverPort = peer.Port }));
        host.Step(2);
        host.Press("Connect");
        host.PassUntil(() => host.Texts.Contains("Connected"));
        var (logins, replies) = (0, 0);
        Session.LoggedIn += () => logins++;
        ClientNetworkService.Instance.ReplyLoginEvent += (_, _) => replies++;
        ClientNetworkService.Instance.ReplyReconnectEvent += _ => replies++;

        // The server takes longer than the session waits.
        peer.Answer("Login", _ => { });
        host.Press("Login");
        // Goes past the session's own timeout, so the login has been given up before the replies
        // are sent.
        host.Pass(Session.timeout + 1);
        peer.Send("ReplyLogin", 0, new LoginReplyMessage { loginToken = Peer.Token });
        peer.Send("ReplyReconnect", 0);
        // Both replies still raise their events, which proves that they arrived; the session has
        // to ignore them.
        StepUntil(host, () => replies == 2);
        Assert.Equal((SessionState.Logout, 0, null), (Session.CurrentState, logins, Session.LoginToken));

        peer.Answer("Login", _ => peer.Send("ReplyLogin", 0, new LoginReplyMessage { loginToken = Peer.Token }));
        host.Press("Login");
        host.PassUntil(() => Session.CurrentState == SessionState.Login);
        peer.Send("ReplyLogin", 7, new LoginReplyMessage());
        peer.Send("ReplyReconnect", 1);
        // Two replies from before, one for the real login and the two unasked refusals make five.
        // The refusals must not end the session or take its token.
        StepUntil(host, () => replies == 5);
        Assert.Equal((SessionState.Login, 1, Peer.Token), (Session.CurrentState, logins, Session.LoginToken));
        Assert.Empty(host.Errors);
    }

    /// <summary>For work on another thread, which the game's clock does not hurry.</summary>
    private static void StepUntil(HeadlessHost host, Func<bool> holds)
    {
        // Runs one frame per look and gives up after 30 seconds of real time.
        Assert.True(SpinWait.SpinUntil(StepAndLook, TimeSpan.FromSeconds(30)));

        bool StepAndLook()
        {
            host.Step();
            return holds();
        }
    }

    /// <summary>
    /// Goes through offline play as a whole: the client is stopped, the local save is shown, and
    /// daily missions exist. Spending 1 must leave 4999, a pause and return must not start the
    /// client again, and a level must open with a sound board.
    /// </summary>
    private static void AssertPlayableOffline(Headless game)
    {
        game.FinishStartup();
        Assert.False(NetworkCore.Instance.Client.IsRunning);
        Assert.Equal(LocalGold, PlayerCharacter.Instance.Gold);
        Assert.NotEmpty(GameStateManager.Instance.StateMsg.DailyMissions);

        ClientService.Instance.ServerService.SpendFragment(CurrencyType.Gold, 1);
        game.Loop.Pause(true);
        game.Loop.Pause(false);
        game.Step();
        Assert.Equal(LocalGold - 1, PlayerCharacter.Instance.Gold);
        Assert.False(NetworkCore.Instance.Client.IsRunning);

        game.EnterNormalGame();
        Assert.Empty(BoardChecks.Faults());
    }
}
