using R3;

namespace Game.UI;

/// <summary>The events of widgets as streams that pass the first and drop the rest for an interval of real time.</summary>
public static class UIControlExtensions
{
    public static Observable<Unit> OnClickDelayAsObservable(this Button button, float interval) =>
        button.Clicks.ThrottleFirst(TimeSpan.FromSeconds(interval), Streams.RealTime);

    public static Observable<bool> OnToggleDelayAsObservable(this Toggle toggle, float interval) =>
        Observable.FromEvent<bool>(handler => toggle.Changed += handler, handler => toggle.Changed -= handler, toggle.Lifetime)
            .ThrottleFirst(TimeSpan.FromSeconds(interval), Streams.RealTime);
}
