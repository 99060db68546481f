namespace Tolvane.DataBinding;

/// <summary>What a view-model does at each turn of a rewarded video that one of its buttons asks for.</summary>
public sealed class AdRelayCommand(
    Action adNotReady,
    Action? adReady = null,
    Action? success = null,
    Func<bool>? canPlayAd = null,
    Action? fail = null)
{
    /// <summary>The button was used while there is no video to show.</summary>
    public readonly Action adNotReadyAction = adNotReady ?? throw new ArgumentNullException("click");

    /// <summary>The video was asked to show.</summary>
    public readonly Action? adReadyAction = adReady;

    /// <summary>The video has paid out.</summary>
    public readonly Action? successAction = success;

    /// <summary>Asked before the video is shown.</summary>
    public readonly Func<bool>? canPlayAdAction = canPlayAd;

    /// <summary>The video ended without paying out.</summary>
    public readonly Action? failAction = fail;

    public bool CanPlayAd() => canPlayAdAction?.Invoke() ?? true;
}
