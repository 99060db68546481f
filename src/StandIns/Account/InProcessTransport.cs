namespace Zestra.StandIns;

/// <summary>
/// Takes the game's signed requests to the stand-in, which works on its own thread and answers a fixed moment later. It
/// gets what a service on the network would, the method, the address, the headers and the body, and nothing else of the game.
/// </summary>
internal sealed class InProcessTransport(AccountService service, Worker thread) : IAccountTransport
{
    private const float Latency = 0.1f;

    /// <summary>How many requests wait for their answer.</summary>
    public int Unanswered { get; private set; }

    public async Task<AccountReply> Send(AccountRequest request, CancellationToken token)
    {
        var isReachable = Device.IsNetworkReachable;
        var reply = new AccountReply(Status.ServerError);
        if (isReachable)
        {
            var situation = Situation.OfRunningGame();
            thread.Post(() => reply = service.Handle(request, situation));
        }

        Unanswered++;
        await Wait.RealSeconds(Latency);
        Unanswered--;
        thread.CatchUp();
        return isReachable ? reply : throw new WebRequestException("The network is unreachable");
    }
}
