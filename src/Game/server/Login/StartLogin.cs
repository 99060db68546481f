namespace Tolvane.Korrin;

/// <summary>The start-up step that brings up the local server, fills the client mirrors and opens the game day.</summary>
public sealed class StartLogin : BindableComponent, ITask
{
    private const float RetrySeconds = 2;

    private bool done;

    public float Progress => done ? 1 : 0;

    public bool IsDone => done;

    public void StartTask() => StartRoutine(LogIn);

    /// <summary>Fetches the account's upper limits, trying until the service answers.</summary>
    public async Task SetProductMaxValue()
    {
        while (true)
        {
            try
            {
                GlobalStaticVariable.getMaxValueData = JsonExtension.FromJson<GetMaxValueData>(await LoginManager.GetMaxValue());
                return;
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                await Wait.Seconds(RetrySeconds, Lifetime);
            }
        }
    }

    private async Task LogIn(CancellationToken stop)
    {
        NetworkCore.Instance.Init();
        await Wait.Frame(stop);

        // The hub creates the mirrors, which must be listening before the first push.
        _ = GlobalManager.Instance;
        await Wait.Frame(stop);

        var server = ClientService.Instance.ServerService;
        server.GetInventoryData();
        await Wait.Frame(stop);
        server.GetPlayerData();
        await Wait.Frame(stop);
        server.GetStateData();
        await Wait.Frame(stop);

        LocalServerService.Instance.BeginGame();
        done = true;
        LocalServerService.Instance.SyncData();
    }
}
