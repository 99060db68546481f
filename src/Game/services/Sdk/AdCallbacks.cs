using System.Collections.Concurrent;

namespace Vexo.Sdk;

/// <summary>What the SDK reports of an ad.</summary>
public enum AdAction
{
    ready,
    shown,
    opened,
    clicked,
    closed,
    error,
    playended,
    rewarded,
    unknown,
}

/// <summary>One ad callback on its way to the main thread.</summary>
public sealed record CallBackSession(AdAction action, AdUnit? unit, int errorCode = -1, string errorMessage = "")
{
    public void DeliverTo(IAdListener listener)
    {
        Action<AdUnit?> receive = action switch
        {
            AdAction.ready => listener.Ready,
            AdAction.shown => listener.Shown,
            AdAction.opened => listener.Opened,
            AdAction.clicked => listener.Clicked,
            AdAction.closed => listener.Closed,
            AdAction.error => failed => listener.Error(failed, errorCode, errorMessage),
            AdAction.rewarded => listener.Rewared,
            AdAction.playended => listener.Playended,
            _ => _ => Log.Info("AdAction Unknown"),
        };
        receive(unit);
    }
}

/// <summary>The configured ad units, and the ad callbacks that wait for the main thread.</summary>
public static class AdsHelper
{
    private static ConcurrentQueue<CallBackSession>? queue;

    static AdsHelper() => Statics.Track(typeof(AdsHelper));

    public static List<AdUnit> ads { get; } = [];

    public static ConcurrentQueue<CallBackSession> callDelegate => queue ??= new();

    /// <summary>The unit that a callback speaks of: by its name, or by its type when the SDK does not know the name.</summary>
    /// <exception cref="ArgumentException">The type is blank.</exception>
    public static AdUnit? parseAdPlacementName(string? adType, string? adPlacement)
    {
        adType = adType?.ToLowerInvariant();
        adPlacement = adPlacement?.ToLowerInvariant();
        Log.Info("adType:" + adType + " adPlacement:" + adPlacement);
        if (string.IsNullOrWhiteSpace(adType))
        {
            throw new ArgumentException("adType can't be null or empty");
        }

        if (adPlacement == AdUnit.Unknown)
        {
            var type = ParseType(adType);
            return ads.Find(unit => unit.type == type);
        }

        var named = ads.Find(unit => unit.name.Equals(adPlacement, StringComparison.OrdinalIgnoreCase));
        if (named is not null)
        {
            Log.Info("ads find unit is:" + named);
        }

        return named;
    }

    private static AdType ParseType(string name)
    {
        if (Enum.TryParse<AdType>(name, ignoreCase: true, out var type))
        {
            Log.Info("adType:" + type);
            return type;
        }

        Log.Error($"\"{name}\" is not an ad type");
        return AdType.unknown;
    }
}

/// <summary>Takes the SDK's ad callbacks on its threads, and only queues them.</summary>
internal sealed class AdListener(ConcurrentQueue<CallBackSession> queue) : INativeAdListener
{
    public void initSuccessful()
    {
    }

    public void ready(string adType, string adPlacement) => Enqueue(AdAction.ready, adType, adPlacement);

    public void shown(string adType, string adPlacement) => Enqueue(AdAction.shown, adType, adPlacement);

    public void opened(string adType, string adPlacement) => Enqueue(AdAction.opened, adType, adPlacement);

    public void clicked(string adType, string adPlacement) => Enqueue(AdAction.clicked, adType, adPlacement);

    public void closed(string adType, string adPlacement) => Enqueue(AdAction.closed, adType, adPlacement);

    public void rewarded(string adType, string adPlacement) => Enqueue(AdAction.rewarded, adType, adPlacement);

    public void playended(string adType, string adPlacement) => Enqueue(AdAction.playended, adType, adPlacement);

    public void error(string adType, string adPlacement, int errorCode, string errorMessage) =>
        Enqueue(new(AdAction.error, AdsHelper.parseAdPlacementName(adType, adPlacement), errorCode, errorMessage));

    private void Enqueue(AdAction action, string adType, string adPlacement) =>
        Enqueue(new(action, AdsHelper.parseAdPlacementName(adType, adPlacement)));

    /// <summary>The game takes it in its next frame, which may have to be woken for it.</summary>
    private void Enqueue(CallBackSession session)
    {
        queue.Enqueue(session);
        Device.Wake();
    }
}
