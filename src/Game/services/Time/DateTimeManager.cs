using R3;

namespace Zestra.Services;

/// <summary>The clock that reward boxes go by. Despite the names it asks no server: it answers the device's local time.</summary>
public sealed class DateTimeManager : ComponentSingleton<DateTimeManager>
{
    public ServerTime? serverTime;

    private bool isInit;

    /// <summary>The local time, as soon as the manager is ready.</summary>
    public async Task<DateTime> GetSeverTime()
    {
        await Wait.Until(() => isInit);
        return Clock.Now;
    }

    public async Task InitServerTime()
    {
        serverTime ??= await Assets.LoadAsync<ServerTime>(ServerTime.Address);
        if (serverTime is null)
        {
            // The clock needs nothing from the asset, and its callers must not wait for ever.
            Log.Error($"{ServerTime.Address} is missing: initialise the asset catalog first");
        }

        await InitSeverTimeSuccess();
        isInit = true;
    }

    public Task<bool> InitSeverTimeSuccess() => Task.FromResult(serverTime?.inited.Value ?? false);

    protected override void OnCreate()
    {
        base.OnCreate();
        InitServerTime().Forget();
    }
}

/// <summary>The time-settings asset. None of its values enters an answer.</summary>
#pragma warning disable CA1001 // An asset, kept by the catalogue for the whole run; nothing subscribes to its flag.
public sealed class ServerTime
#pragma warning restore CA1001
{
    public const string Address = "_cfg/SeverTime";

    public readonly ReactiveProperty<bool> inited = new(false);
    public RecordTime recordTime;
    public string timeUrl = "";

    /// <summary>A server's time, and the run time at which it was read.</summary>
    public record struct RecordTime(float localTime, DateTime serverTime, double timeStamp);
}
