namespace Tolvane.Korrin;

/// <summary>The request queue in front of the local server: what is asked in one frame is answered in the next.</summary>
public sealed class ServerServiceWrapper
{
    private Queue<Action> readQueue = new();
    private Queue<Action> writeQueue = new();

    public ServerServiceWrapper(IServerService serverService) =>
        Requests = new ServerServiceRelay(request => SendMessage(() => request.RunOn(serverService)));

    /// <summary>The service as clients see it: each call joins the queue and returns at once.</summary>
    public IServerService Requests { get; }

    public void SendMessage(Action action) => writeQueue.Enqueue(action);

    /// <summary>Hands over what is queued, to be emptied. Requests made from now on wait for the next call.</summary>
    public Queue<Action> GetQueue()
    {
        Utility.Swap(ref writeQueue, ref readQueue);
        return readQueue;
    }
}
