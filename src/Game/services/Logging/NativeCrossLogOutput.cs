/*
 * Turns an error entry into one event per analytics service: the first carries the message in its
 * event name, the other two get message and track as JSON.
 */
using Newtonsoft.Json;

namespace Vexo.Sdk;

/// <summary>Reports errors to the three analytics services, on the thread that logged them.</summary>
public sealed class NativeCrossLogOutput : ILogOutput
{
    private const string EventName = "LogError";

    public void Log(VexoLog.LogData logData)
    {
        // ASSERT itself is left out too, and without an SDK manager the entry is dropped.
        if (logData.Level <= VexoLog.LogLevel.ASSERT || SdkManager.getInstance() is not { } sdk)
        {
            return;
        }

        var json =
            JsonConvert.SerializeObject(new Dictionary<string, string> { ["log"] = logData.Log, ["track"] = logData.Track });
        sdk.LogGameAnalyticEvent("LogError:" + logData.Log, 0);
        sdk.LogFireBaseEvent(EventName, json);
        sdk.LogAppsFlyerEvent(EventName, json);
    }

    public void Close()
    {
    }
}
