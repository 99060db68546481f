namespace Zestra.StandIns;

/// <summary>
/// The stand-in's side of the line: it takes the game's HTTP messages to the account service, which works on its own
/// thread and answers a fixed moment later. It gets what a service on the network would, and nothing else of the game.
/// </summary>
internal sealed class InProcessService(AccountService service, Worker thread) : AccountHandler
{
    private const float Latency = 0.1f;

    /// <summary>How many requests wait for their answer.</summary>
    public int Unanswered { get; private set; }

    public override async Task<AccountReply> Answer(AccountRequest request, CancellationToken token)
    {
        var isReachable = Device.IsNetworkReachable;
        var reply = new AccountReply(Status.ServerError);
        if (isReachable)
        {
            var situation = Situation.OfRunningGame();
            thread.Post(() => reply = service.Handle(request, situation));
        }

        // A request that the client gives up on is owed nothing more, as with a service on the network.
        Unanswered++;
        try
        {
            await Wait.RealSeconds(Latency, token);
        }
        finally
        {
            Unanswered--;
        }

        thread.CatchUp();
        return isReachable ? reply : throw new HttpRequestException(HttpRequestError.ConnectionError, "The network is unreachable");
    }
}
