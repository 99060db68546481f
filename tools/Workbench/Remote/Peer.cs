using System.Net;
using LiteNetLib;

namespace Zestra.Workbench;

/// <summary>
/// A small game server on a loopback port, which knows the first steps of the protocol: the version, accounts, logins
/// and the three documents. No server comes with the game; this one serves the tests and a developer's hands.
/// </summary>
public sealed class Peer : IDisposable
{
    public const string Token = "token-1";
    public const int Gold = 4321;

    private readonly NetManager manager;
    private NetPeer? client;
    private bool hasAccount;

    /// <param name="port">Where it listens; 0 takes any free port.</param>
    /// <param name="version">The version of the server that it reports.</param>
    public Peer(int port = 0, int version = 1)
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request =>
            client = request.AcceptIfKey(Refuses ? "another game" : NetworkCore.NetworkID);
        listener.NetworkReceiveEvent += (_, packet, _, _) => Take(new BitBuffer(packet.GetRemainingBytes()));
        manager = new NetManager(listener) { IPv6Enabled = false };
        if (!manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, port))
        {
            throw new IOException($"Port {port} cannot be opened.");
        }

        Answer("GetServerVersion", _ => Send("ReplyGetServerVersion", version));
        Answer("Login", _ => Send("ReplyLogin", hasAccount ? 0 : 1, new LoginReplyMessage { loginToken = Token }));
        Answer("CreateAccount", _ =>
        {
            hasAccount = true;
            Send("ReplyCreateAccount", 0);
        });
        Answer("Logout", _ => Send("ReplyLogout", 0));
        Answer("Reconnect", message => Send("ReplyReconnect", message.ReadObject<ReconnectArgs>()!.loginToken == Token ? 0 : 1));
        Answer("GetInventoryData", _ => Send("PushInventoryData", Save.inventory.GetMessageBuffer()));
        Answer("GetPlayerData", _ => Send("PushPlayerData", Save.player.GetMessageBuffer()));
        Answer("GetStateData", _ => Send("PushStateData", Save.state.GetMessageBuffer()));
    }

    /// <summary>Tells of each message that comes, by its name.</summary>
    public event Action<string>? Heard;

    public int Port => manager.LocalPort;

    public int ClientPort => client!.Port;

    public NewUserData Save => field ??= NewSave();

    /// <summary>The plain messages that have come, in their order.</summary>
    public List<BitBuffer> Messages { get; } = [];

    /// <summary>Its port is open, but nothing is read from it.</summary>
    public bool IsSilent { get; set; }

    public bool Refuses { get; set; }

    public Dictionary<ushort, Action<BitBuffer>> Answers { get; } = [];

    /// <summary>Launches the whole game against this server, which from then on runs on the game's frames.</summary>
    public Headless LaunchGame(string? address = null)
    {
        address ??= $"host: '127.0.0.1', port: {Port}";
        var game = Headless.Launch($"{{ server: {{ mode: 'RemoteServer', {address} }} }}");
        Stage.KeepAcrossScenes(Stage.Add(new Node("Peer").With(OnGameFrames())));
        return game;
    }

    /// <summary>A component that runs this server on the frames of the game that it serves.</summary>
    public Component OnGameFrames() => new Frames(this);

    public void Answer(string request, Action<BitBuffer> answer) => Answers[ServiceWire.IdOf(request)] = answer;

    public void Send(string name, params object[] fields) => SendBytes(Wire.Sealed(Wire.Message(name, fields)).Bytes);

    public void SendBytes(ReadOnlySpan<byte> envelope) => client!.Send(envelope, DeliveryMethod.ReliableOrdered);

    public void Drop() => client!.Disconnect();

    /// <summary>Moves the connection on by some time, and answers what has come meanwhile.</summary>
    public void Pump(float milliseconds)
    {
        if (!IsSilent)
        {
            manager.PollEvents();
            manager.ManualUpdate(milliseconds);
        }
    }

    public void Dispose() => manager.Stop();

    private static NewUserData NewSave()
    {
        var save = DataManager.Instance.Require<NewUserData>(NewUserData.Address).Clone();
        save.player.CurrencyMessageData.Gold = Gold;
        return save;
    }

    private void Take(BitBuffer message)
    {
        new MessageCodec().DecodeMessage(message);
        Messages.Add(message);
        var id = message.ReadUInt16();
        Heard?.Invoke(Wire.NameOf(id));
        Answers.GetValueOrDefault(id)?.Invoke(message);
    }

    /// <summary>Runs the server on the game's frames, so that no test waits on a real clock.</summary>
    private sealed class Frames(Peer peer) : Component
    {
        protected override void OnFrame()
        {
            if (NetworkCore.Instance.Client.IsRunning && Clock.FrameCount % 4 == 0)
            {
                // Not every system delivers a loopback packet within the call that sends it.
                Thread.Sleep(1);
            }

            peer.Pump(Clock.UnscaledDeltaTime * 1000);
        }
    }
}
