using R3;

namespace Tolvane.DataBinding;

/// <summary>
/// One showing of a rewarded video for one command. It belongs to no view, so it pays even if its button has gone meanwhile.
/// The ad streams do not say which showing they speak of, which is why only one listens at a time.
/// </summary>
internal sealed class RewardedVideo
{
    private const int FramesBeforePaying = 2;

    /// <summary>A video that has not reported its end after this long has failed, and holds up nothing any more.</summary>
    private const double PatienceSeconds = 120;

    private static RewardedVideo? current;

    private readonly double startTime = Clock.RealTime;
    private int? endFrame;
    private bool isRewarded;

    static RewardedVideo() => Statics.Track(typeof(RewardedVideo));

    public static bool IsShowing => current is { IsStale: false };

    /// <summary>A reward still counts in the frame of the close, but no later.</summary>
    private bool IsOver => current != this || endFrame < Clock.FrameCount || IsStale;

    private bool IsStale => Clock.RealTime - startTime >= PatienceSeconds;

    /// <summary>Shows a video, and ends when the command has been told how it went.</summary>
    public static async Task Play(AdsManager ads, AdsPlacementType placement, AdRelayCommand command)
    {
        var video = current = new RewardedVideo();
        video.Show(ads, placement, command).Forget();
        await Wait.Until(() => video.isRewarded || video.IsOver);
        if (!video.isRewarded)
        {
            Log.Warning($"The video of {placement} ended without a reward.");
            command.failAction.SafeInvoke();
            return;
        }

        await Wait.Frames(FramesBeforePaying);
        command.successAction.SafeInvoke();
        LocalServerService.Instance.RvFinish();
    }

    private async Task Show(AdsManager ads, AdsPlacementType placement, AdRelayCommand command)
    {
        try
        {
            using var states = ads.StateOb(placement).Subscribe(OnState, OnError, _ => End());
            using var results = ads.ResultOb(placement).Subscribe(OnResult, OnError, _ => End());
            GlobalStaticVariable.currentRvType = placement;
            ads.ShowAd(placement);
            GameAudioManager.Instance?.ADMuteAllAudio();
            Log.Guard(command.adReadyAction);
            await Wait.Until(() => IsOver);
        }
        finally
        {
            if (current == this)
            {
                current = null;
                GameAudioManager.Instance?.ADOpenAllAudio();
                if (IsStale)
                {
                    // What the close would have given back, had it come.
                    Log.Warning($"The video of {placement} never reported its end.");
                    Clock.TimeScale = 1;
                }
            }
        }
    }

    private void OnState(AdsState state)
    {
        if (state is AdsState.Closed or AdsState.LoadFailed)
        {
            End();
        }
    }

    private void OnResult(Rx.Ads.AdsResult result) => isRewarded |= result == Rx.Ads.AdsResult.Rewarded && !IsOver;

    private void OnError(Exception error)
    {
        Log.Exception(error);
        End();
    }

    private void End() => endFrame ??= Clock.FrameCount;
}
