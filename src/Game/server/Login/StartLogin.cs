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

    /// <summary>The steps wait for one another's frames, not for time: their frames come as soon as they can.</summary>
    private static Wait NextFrame(CancellationToken stop)
    {
        Clock.Hurry();
        return Wait.Frame(stop);
    }

    private async Task LogIn(CancellationToken stop)
    {
        NetworkCore.Instance.Init();
        await NextFrame(stop);

        // The hub creates the mirrors, which must be listening before the first push.
        _ = GlobalManager.Instance;
        await NextFrame(stop);

        var server = ClientService.Instance.ServerService;
        server.GetInventoryData();
        await NextFrame(stop);
        server.GetPlayerData();
        await NextFrame(stop);
        server.GetStateData();
        await NextFrame(stop);

        LocalServerService.Instance.BeginGame();
        done = true;
        LocalServerService.Instance.SyncData();

        // The start-up controller sees the step done in the next frame, which waits for nothing else.
        Clock.Hurry();
    }
}
