using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zestra.StandIns;
using Zestra.Workbench;

namespace Zestra.Tests.Services;

/// <summary>
/// An account service of the tests' own on a loopback port: the stand-in's rules behind a real HTTP listener, which a
/// script may answer in place of, to play a fault. The game reaches it as it would reach a service on the network.
/// </summary>
internal sealed class LoopbackService : IDisposable
{
    public const string Secret = "a shared secret";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly HttpListener listener;
    private readonly string folder = Directory.CreateTempSubdirectory("zestra-").FullName;
    private readonly AccountService standIn;
    private readonly ConcurrentQueue<AccountRequest> heard = new();
    private readonly ConcurrentQueue<HttpListenerContext> unanswered = new();
    private readonly CancellationTokenSource closing = new();
    private Func<DateTime> now = () => DateTime.UtcNow;
    private int silences;

    public LoopbackService()
    {
        Address = $"http://127.0.0.1:{FreePort()}/prod";
        listener = new HttpListener { Prefixes = { Address + "/" } };
        listener.Start();
        standIn = new AccountService(Path.Combine(folder, "accounts.json"), Secret, "https://example.com/coupon");
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>What the service has been sent, in the order it came.</summary>
    public IReadOnlyList<AccountRequest> Requests => [.. heard];

    public IEnumerable<string> UploadedAmounts => Requests
        .Where(request => request.Address.EndsWith(AccountProtocol.AddAmount, StringComparison.Ordinal))
        .Select(request => request.Body.FromJson<LoadAddData>()!.amount);

    /// <summary>The answer to a request, or null to let the stand-in's rules give it.</summary>
    public Func<AccountRequest, Answer?> Script { get; set; } = _ => null;

    public string Settings => $$"""{ "account": { "url": "{{Address}}", "secret": "{{Secret}}" } }""";

    /// <summary>An answer that never comes: the connection stays open, and silent.</summary>
    public static Answer Silence { get; } = new(0);

    public static Answer Reply(int status, string body = "", string? location = null) => new(status, body, location);

    /// <summary>Starts the game against this service, whose clock then follows the game's.</summary>
    public Headless LaunchGame()
    {
        var game = Headless.Launch(Settings);
        now = () => game.UtcNow;
        PlugIn();
        return game;
    }

    /// <summary>As <see cref="LaunchGame"/>, and runs until the start-up is over and the account check is done with.</summary>
    public Headless StartGame() => LaunchGame().OrQuit(static game =>
    {
        game.FinishStartup();
        Synced(game);
    });

    /// <summary>Quits the game, and starts it again against this service.</summary>
    public void Restart(Headless game)
    {
        game.Relaunch();
        PlugIn();
        game.FinishStartup();
    }

    /// <summary>Lets frames that take no time pass until a request is answered, so that no time-out runs out meanwhile.</summary>
    public static T Answered<T>(HeadlessHost game, Task<T> request)
    {
        Until(game, () => request.IsCompleted);
        return game.Finish(request);
    }

    /// <inheritdoc cref="Answered{T}"/>
    public static void Answered(HeadlessHost game, Task request)
    {
        Until(game, () => request.IsCompleted);
        game.Finish(request);
    }

    /// <summary>As <see cref="Answered{T}"/>, until the game has taken in, or given up on, the account check.</summary>
    public static void Synced(HeadlessHost game) =>
        Until(game, () => game.Logged.Any(entry => entry.Message.StartsWith("Sync--", StringComparison.Ordinal)));

    /// <summary>Drops the connections left unanswered, one after the other, and then closes the port; a second time does nothing.</summary>
    public void Dispose()
    {
        if (closing.IsCancellationRequested)
        {
            return;
        }

        closing.Cancel();
        while (unanswered.TryDequeue(out var exchange))
        {
            exchange.Response.Abort();
        }

        listener.Close();
        Directory.Delete(folder, recursive: true);
    }

    private static void Until(HeadlessHost game, Func<bool> holds) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            game.Loop.Step(0);
            return holds();
        },
        Patience));

    /// <summary>Sends the game's requests over the network by way of a <see cref="Wire"/>.</summary>
    private void PlugIn() => LoginManager.Transport = new Wire(this);

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (!closing.IsCancellationRequested)
        {
            try
            {
                var exchange = await listener.GetContextAsync();

                // One at a time would let a silent answer hold up all that come after it.
                _ = Task.Run(() => Respond(exchange));
            }
            catch (Exception) when (closing.IsCancellationRequested)
            {
                return;
            }
        }
    }

    private async Task Respond(HttpListenerContext exchange)
    {
        var asked = exchange.Request;
        var headers = asked.Headers.AllKeys.ToDictionary(name => name!, name => asked.Headers[name]!, StringComparer.OrdinalIgnoreCase);
        var body = await new StreamReader(asked.InputStream).ReadToEndAsync();
        var request = new AccountRequest(new HttpMethod(asked.HttpMethod), asked.RawUrl!, body, headers);
        heard.Enqueue(request);
        if (Script(request) is not { } answer)
        {
            lock (standIn)
            {
                var reply = standIn.Handle(request, new Situation(now(), Situation.ShopOffers));
                answer = new Answer(reply.Status, reply.Body);
            }
        }

        if (ReferenceEquals(answer, Silence))
        {
            unanswered.Enqueue(exchange);
            Interlocked.Increment(ref silences);
            return;
        }

        exchange.Response.StatusCode = answer.Status;
        exchange.Response.RedirectLocation = answer.Location;
        exchange.Response.KeepAlive = false;
        exchange.Response.Close(Encoding.UTF8.GetBytes(answer.Body), willBlock: true);
    }

    /// <summary>
    /// The network, as a test would have it: a frame that sends a request waits until the service has answered it, or
    /// has chosen not to. The game's frames run far faster than the wall clock, and would otherwise let a request's
    /// time-out pass before an answer that is already on its way.
    /// </summary>
    private sealed class Wire(LoopbackService service) : DelegatingHandler(Network)
    {
        private static readonly HttpMessageHandler Network = AccountClient.Network();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var silences = service.silences;
            var sending = base.SendAsync(request, token);
            SpinWait.SpinUntil(() => sending.IsCompleted || service.silences > silences, Patience);
            if (sending.IsCompletedSuccessfully)
            {
                // The body too, which the client would otherwise read in a frame of its own.
                sending.Result.Content.LoadIntoBufferAsync(token).Wait(Patience, token);
            }

            return sending;
        }
    }

    /// <summary>What the service answers a request with.</summary>
    public sealed record Answer(int Status, string Body = "", string? Location = null);
}
