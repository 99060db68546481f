namespace Zestra.StandIns;

/// <summary>Takes requests straight to the stand-in, which works on its own thread and answers a fixed moment later.</summary>
internal sealed class InProcessTransport(AccountService service, Worker thread) : IAccountTransport
{
    private const float Latency = 0.1f;

    public async Task<AccountReply> Send(AccountRequest request, CancellationToken token)
    {
        if (!Device.IsNetworkReachable)
        {
            await Wait.RealSeconds(Latency, token);
            throw new WebRequestException("The network is unreachable");
        }

        var situation = Situation.OfRunningGame();
        var reply = new AccountReply(Status.ServerError);
        thread.Post(() => reply = service.Handle(request, situation));
        await Wait.RealSeconds(Latency, token);
        thread.CatchUp();
        return reply;
    }
}
