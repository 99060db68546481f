/*
 * Interstitial states from the ad backend drive the notice: a start opens it and sets a flag, and
 * the next close or failed load clears the flag and schedules the removal.
 */
using R3;

namespace Rx.Ads;

/// <summary>Shows the ad-break notice from an interstitial's start until shortly after its end.</summary>
public sealed class AdBreakUI : Component
{
    private const float Linger = 1.5f;

    /// <summary>
    /// Keeps a load that fails outside a break from scheduling a removal.
    /// </summary>
    private bool isInBreak;

    /// <summary>
    /// If the stream ends or fails, that counts as a close, so the notice cannot stay up.
    /// </summary>
    protected override void OnFirstFrame() => AdsManager.Instance?.StateSub(AdsPlacementType.Unknown)
        .Where(pair => AdsManager.IsInter(pair.Placement))
        .Select(pair => pair.State)
        .Subscribe(OnState, _ => OnState(AdsState.Closed), _ => OnState(AdsState.Closed))
        .AddTo(this);

    private void OnState(AdsState state)
    {
        if (state == AdsState.Started)
        {
            isInBreak = true;
            // A removal still pending from the previous break would take down this one's notice.
            StopRoutines();
            UIManager.Instance.ShowWindow<Panel_AdBreak>().Forget();
        }
        else if (isInBreak && state is (AdsState.Closed or AdsState.LoadFailed))
        {
            isInBreak = false;
            StartRoutine(RemoveNotice);
        }
    }

    private static async Task RemoveNotice(CancellationToken token)
    {
        await Wait.Seconds(Linger, token);
        UIManager.Instance.DestroyWindow<Panel_AdBreak>();
    }
}
