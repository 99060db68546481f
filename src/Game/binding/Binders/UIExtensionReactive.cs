using System.Globalization;
using R3;

namespace Tolvane.DataBinding;

/// <summary>Wires widgets to reactive streams, for code that has no view-model to bind to.</summary>
public static class UIExtensionReactive
{
    /// <summary>Runs an action at a click, then ignores clicks for <paramref name="skip"/> seconds of real time.</summary>
    public static IDisposable AddButtonClickListenner(this Button button, Action action, Component owner, float skip) =>
        button.Clicks.ThrottleFirst(TimeSpan.FromSeconds(skip), Streams.RealTime).Subscribe(_ => action()).AddTo(owner);

    public static IDisposable SubscribeToText<T>(this Observable<T> source, Text label) =>
        source.SubscribeToText(label, value => $"{value}");

    public static IDisposable SubscribeToText<T>(this Observable<T> source, Text label, Func<T, string> selector) =>
        source.Subscribe(value => label.Value = selector(value));

    /// <param name="format">Takes the value's text as its argument 0.</param>
    public static IDisposable SubscribeToFormattedText<T>(this Observable<T> source, Text label, string format) =>
        source.SubscribeToText(label, value => string.Format(CultureInfo.CurrentCulture, format, $"{value}"));

    public static IDisposable SubscribeToFormattedText<T>(this Observable<T> source, Text label, Func<T, string> format) =>
        source.SubscribeToText(label, format);
}
