namespace Tolvane.Platform;

// The entries that the native side calls on this object, each with a JSON text, and the records in those texts.
public sealed partial class WBServiceProvider
{
    public event Action<AdsStatusChanged>? AdsStatusChangeEvent;

    public event Action<RequestAdsAddGameCoinResult>? RequestAdsAddGameCoinEvent;

    public event Action<AdsOpenResult>? AdsOpenResultEvent;

    /// <summary>How much of an <see cref="EventInfo"/> is filled.</summary>
    public enum EventInfoType
    {
        EventId = 1,
        Label,
        Attributes,
    }

    public void OnAdsStatusChanged(string json) => Relay(json, AdsStatusChangeEvent, "OnAdsStatusChanged : ");

    public void OnAdsRequestAddGameCoin(string json) => Relay(json, RequestAdsAddGameCoinEvent, "OnAdsRequestAddGameCoin : ");

    public void OnAdsOpenResult(string json) => Relay(json, AdsOpenResultEvent, "OnAdsOpenResult : ", "AdsOpenResultEvent : ");

    public void OnGetPromoteApps(string json)
    {
        Trace("OnGetPromoteApps : " + json);
        var apps = json.FromJson<PromoteAppInfo>();
        promoteAppsCallback?.Invoke(apps);
    }

    /// <summary>The game has no codes to exchange, so the answer is only read.</summary>
    public void OnUserExchangeCode(string json) => json.FromJson<ExchangeCodeResult>();

    public void OnGameExit(string json)
    {
        Trace("==> OnGameExit " + json);
        if (json.FromJson<bool>())
        {
            listener?.OnGameExit(true);
        }
        else
        {
            listener?.OnShowGameExit();
        }
    }

    private void Relay<T>(string json, Action<T>? subscribers, string received, string? raised = null)
    {
        Trace(received + json);
        if (json.FromJson<T>() is { } record && subscribers is not null)
        {
            Trace((raised ?? received) + record);
            subscribers(record);
        }
    }

    /// <summary>An ad has changed its state.</summary>
    public sealed record AdsStatusChanged(string adID, int result, int status);

    /// <summary>An ad was opened (result 0), or could not be (1).</summary>
    public sealed record AdsOpenResult(string adID, int result, int status);

    /// <summary>An ad has earned coins.</summary>
    public sealed record RequestAdsAddGameCoinResult(string adID, int result, int num, string reason);

    /// <summary>The apps that the platform wants promoted.</summary>
    public sealed record PromoteAppInfo(List<AppInfo> appInfoList);

    /// <summary>One promoted app.</summary>
    public sealed record AppInfo(string id, string icon, string image, bool open, string url);

    /// <summary>The answer to a gift code.</summary>
    public sealed record ExchangeCodeResult(string price, string message, int state);

    /// <summary>An analytics event in the platform's form.</summary>
    public sealed record EventInfo(EventInfoType type, string eventId, string eventLabel, Dictionary<string, string> attributes);
}
