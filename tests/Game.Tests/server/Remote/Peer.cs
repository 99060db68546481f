/*
 * Plays the server's side of the protocol over LiteNetLib, with default answers that let a client
 * log in and fetch its documents. OnFrame polls the socket, Take decodes and records each packet
 * and runs the answer stored under its id, and answers reply through Send. LaunchGame puts the
 * peer on the stage, without which no frame would poll it. Tests change the behaviour through the
 * flags or by giving a request another answer.
 */
using System.Net;
using LiteNetLib;
using Zestra.Workbench;

namespace Zestra.Tests;

/// <summary>A small game server on a loopback port. It runs on the game's own frames, so no test waits on a real clock.</summary>
internal sealed class Peer : Component, IDisposable
{
    public const string Token = "token-1";
    public const int Gold = 4321;

    private readonly NetManager manager;
    private NetPeer? client;
    /// <summary>
    /// False until CreateAccount comes, so the first Login is answered with 1 and the next with 0.
    /// </summary>
    private bool hasAccount;

    public Peer()
    {
        var listener = new EventBasedNetListener();
        // The flag is read at each request, so it can be set after construction. A key that
        // differs from the client's makes AcceptIfKey reject the connection.
        listener.ConnectionRequestEvent += request => client = request.AcceptIfKey(Refuses ? "another game" : "Corvanth");
        listener.NetworkReceiveEvent += (_, packet, _, _) => Take(new BitBuffer(packet.GetRemainingBytes()));
        manager = new NetManager(listener) { IPv6Enabled = false };
        // Port 0 lets the system pick a free port, and manual mode starts no threads, so packets
        // move only when OnFrame polls.
        manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);

        Answer("GetServerVersion", _ => Send("ReplyGetServerVersion", 1));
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

    public int Port => manager.LocalPort;

    public int ClientPort => client!.Port;

    /// <summary>
    /// Made on first use because it needs loaded game data, and tests create the peer before they
    /// launch the game.
    /// </summary>
    public NewUserData Save => field ??= NewSave();

    /// <summary>The plain messages that have come, in their order.</summary>
    public List<BitBuffer> Heard { get; } = [];

    /// <summary>Its port is open, but nothing is read from it.</summary>
    public bool IsSilent { get; set; }

    public bool Refuses { get; set; }

    public Dictionary<ushort, Action<BitBuffer>> Answers { get; } = [];

    /// <summary>Launches the whole game against this server.</summary>
    public Headless LaunchGame(string? address = null)
    {
        address ??= $"host: '127.0.0.1', port: {Port}";
        var game = Headless.Launch($"{{ server: {{ mode: 'RemoteServer', {address} }} }}");
        Stage.KeepAcrossScenes(Stage.Add(new Node("Peer").With(this)));
        return game;
    }

    /// <summary>
    /// Assigning by index replaces an earlier answer, which is how a test overrides a default.
    /// </summary>
    public void Answer(string request, Action<BitBuffer> answer) => Answers[Wire.IdOf(request)] = answer;

    public void Send(string name, params object[] fields) => SendBytes(Wire.Sealed(Wire.Message(name, fields)).Bytes);

    public void SendBytes(ReadOnlySpan<byte> envelope) => client!.Send(envelope, DeliveryMethod.ReliableOrdered);

    public void Drop() => client!.Disconnect();

    public void Dispose() => manager.Stop();

    protected override void OnFrame()
    {
        // Returning before the poll also stops the library's own replies, so the client sees a
        // dead server.
        if (IsSilent)
        {
            return;
        }

        if (NetworkCore.Instance.Client.IsRunning && Clock.FrameCount % 4 == 0)
        {
            // Not every system delivers a loopback packet within the call that sends it.
            Thread.Sleep(1);
        }

        manager.PollEvents();
        // The library counts milliseconds and the frame time is in seconds: 0.02 becomes 20.
        manager.ManualUpdate(Clock.UnscaledDeltaTime * 1000);
    }

    private static NewUserData NewSave()
    {
        var save = DataManager.Instance.Require<NewUserData>(NewUserData.Address).Clone();
        save.player.CurrencyMessageData.Gold = Gold;
        return save;
    }

    /// <summary>
    /// Decodes in place and records the message before answering. Reading the id moves the position
    /// to the first field, where the answer goes on reading. An id without an answer is only
    /// recorded.
    /// </summary>
    private void Take(BitBuffer message)
    {
        new MessageCodec().DecodeMessage(message);
        Heard.Add(message);
        Answers.GetValueOrDefault(message.ReadUInt16())?.Invoke(message);
    }
}
